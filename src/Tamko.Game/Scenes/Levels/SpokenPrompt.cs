using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// Marks the label on its object as the level's prompt ("FILL IN THE BLANK", "DRAG THE ANSWERS"): the speaker
/// reads it when the level starts, and the speaker button reads it where there is no question to read.
/// </summary>
public sealed class SpokenPrompt : Behaviour
{
    /// <summary>The prompt as it is shown now, in the current language; null without a label or text.</summary>
    public string? Text => Owner.Get<Label>()?.Text is { Length: > 0 } text ? text : null;
}
