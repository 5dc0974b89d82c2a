namespace Tamko.Game.Localization;

/// <summary>Shows the word "WHAT TIME IS IT?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextWhatTimeIsIt : LocalizedLabel
{
    protected override string? Entry => xmlReader.WhatTimeIsIt;
    public override string EnglishWord => "WHAT TIME IS IT?";
    protected override void OnEnabled() => Write();
}
