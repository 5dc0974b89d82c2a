using Tamko.Platform.Core;

namespace Tamko.Game.Localization;

/// <summary>
/// The language loader of the menu scenes: settles the current language, reads the dictionary and copies the
/// texts of the current language into the process-wide entries below. An entry is null while absent; labels then
/// show their built-in English word.
/// </summary>
public sealed class xmlReader : Behaviour
{
    /// <summary>The current language number, 0 (English) to 7 (Japanese).</summary>
    public static int currentLanguage;

    public static string? MainMenuButtonPlay;
    public static string? MainMenuButtonOptions;
    public static string? MainMenuButtonTutorial;
    public static string? Level;
    public static string? Score;
    // Hides the frame clock on purpose: the loader never needs it, and the entry keeps the dictionary key's name.
    public static new string? Time;
    public static string? StartHere;
    public static string? Retry;
    public static string? Congratulations;
    public static string? Paused;
    public static string? Language;
    public static string? Music;
    public static string? Soundfx;
    public static string? YouWin;
    public static string? AskYourParents;
    public static string? MainMenuButtonMath;
    public static string? CompleteThePattern;
    public static string? Count;
    public static string? Counting;
    public static string? Add;
    public static string? Addition;
    public static string? Subtract;
    public static string? Subtraction;
    public static string? Order;
    public static string? FillInTheBlank;
    public static string? Multiplication;
    public static string? HowMany;
    public static string? Division;
    public static string? HowManyEach;
    public static string? Calculation;
    public static string? HowManyPiece;
    public static string? Fractions;
    public static string? WhatTimeIsIt;
    public static string? Clocks;
    public static string? MultiplicationTable;

    // Menu words added to the dictionary for the game's own screens.
    public static string? Map;
    public static string? Next;
    public static string? Resume;
    public static string? Back;
    public static string? DeleteProgress;
    public static string? AreYouSure;
    public static string? Jigsaw;
    public static string? DragTheAnswers;
    public static string? Puzzle;
    public static string? TryAgain;
    public static string? WellDone;
}
