namespace Tamko.Desktop.Automation;

/// <summary>What the automation channel needs from whoever runs the game: the window, or the headless loop.</summary>
public interface IAutomationHost
{
    /// <summary>Runs one frame of the game (in the window, also polls input and draws it).</summary>
    void AdvanceFrame();

    /// <summary>Saves a PNG of what the player sees; null when done, otherwise why it could not be.</summary>
    string? SaveScreenshot(string path);
}
