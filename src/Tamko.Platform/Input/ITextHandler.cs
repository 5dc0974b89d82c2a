namespace Tamko.Platform.Input;

/// <summary>
/// Gets the text the keyboard or an input method delivers, or a paste: letters as typed, in any script, not key
/// names. Text goes to the topmost handler (the last in drawing order) that takes it.
/// </summary>
public interface ITextHandler
{
    bool OnText(string text);
}
