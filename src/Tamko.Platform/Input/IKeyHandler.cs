namespace Tamko.Platform.Input;

/// <summary>
/// Gets key presses by lower-case name ("escape", "enter", "space", "left", "a", "7"...). Keys go to the topmost handler first (the last in
/// drawing order); one that returns true keeps the key from the handlers below it and from the focus.
/// </summary>
public interface IKeyHandler
{
    bool OnKey(string key);
}
