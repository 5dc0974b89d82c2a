namespace Tamko.Platform.Input;

/// <summary>
/// Gets key presses ("Escape", "Enter", "Space", "Left"...). Keys go to the topmost handler first (the last in
/// drawing order); one that returns true keeps the key from the handlers below it.
/// </summary>
public interface IKeyHandler
{
    bool OnKey(string key);
}
