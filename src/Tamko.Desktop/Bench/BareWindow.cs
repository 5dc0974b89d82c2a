using Raylib_cs;
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Bench;

/// <summary>
/// A bare raylib window, started like the game (same program, same window settings) but with nothing of the
/// game in it: it opens, draws one frame with a line of text, and ends, logging the same start-up milestones.
/// What the game's own start is measured against.
/// </summary>
public static class BareWindow
{
    public static int Run()
    {
        // Asked first as the game asks, and for the same reason: raylib would end the process without a word.
        var missing = NativeLibraryCheck.Problem();
        if (missing != null)
        {
            Console.Error.WriteLine("tamko: " + missing);
            return CommandLine.ParseResult.UsageExitCode;
        }
        var display = DisplayCheck.Connect();
        if (display == null)
        {
            Console.Error.WriteLine("tamko: " + DisplayCheck.NoDisplayMessage);
            return CommandLine.ParseResult.UsageExitCode;
        }
        RaylibLog.ToStandardError();
        Raylib.SetConfigFlags(GameWindow.WindowFlags);
        using (display) Raylib.InitWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return 1;
        double open = StartupClock.SecondsSinceStart();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(88, 190, 255, 255));
        Raylib.DrawText(GameWindow.Title, 40, 40, 80, Color.White);
        Raylib.EndDrawing();
        double first = StartupClock.SecondsSinceStart();
        Console.Error.WriteLine(StartupClock.Line(new[] { ("window open", open), ("first frame", first) }));
        Raylib.CloseWindow();
        return 0;
    }
}
