namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// A question that can be read aloud. The level's speaker button (<see cref="QuestionSpeaker"/>) asks the
/// question on screen for its words; a question controller builds them from its numbers with
/// <see cref="Localization.SpokenWords"/>.
/// </summary>
public interface ISpokenQuestion
{
    /// <summary>The question as it is said aloud in the current language; null while there is nothing to say.</summary>
    string? WhatToSay();
}
