using System.Text;
using Tamko.Desktop.Automation;
using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Device;
using Tamko.Desktop.Window;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Desktop;

/// <summary>Starts the game the way the command line asked: in the window, or headless.</summary>
public static class Launcher
{
    /// <summary>Frame duration of headless runs without --fixed-dt.</summary>
    public const double HeadlessFrameSeconds = 1.0 / 60.0;

    /// <summary>The exit code of a start refused because another game runs on the same preference file.</summary>
    public const int AlreadyRunningExitCode = 3;

    public static int Run(Options options)
    {
        if ((GameSession.CheckStartScene(options) ?? GameSession.CheckPreferenceFile(options)) is { } problem)
        {
            Console.Error.WriteLine("tamko: " + problem);
            return ParseResult.UsageExitCode;
        }
        Console.OutputEncoding = new UTF8Encoding(false);
        // Standard output carries nothing but the automation channel's answers: anything else the game or a
        // library prints goes to standard error, so a stray line cannot break the protocol.
        var answers = Console.Out;
        if (options.ScriptPath != null) Console.SetOut(Console.Error);
        var log = GameSession.CreateLog(options);
        // One game at a time on a preference file: a later start hands its link to the running game and ends.
        var claim = LinkListener.Start(options.PrefsPath ?? PreferenceStore.DefaultPath, options.Link, log);
        if (claim.Listener == null && claim.Message != null)
        {
            Console.Error.WriteLine("tamko: " + claim.Message);
            return claim.Failed ? 1 : 0;
        }
        using var links = claim.Listener;
        // The listener knows a preference file by its path; the lock also catches the same file named by another
        // path (a link to it or to its folder, another hard link, a bind mount), and guards it where no listener
        // could be made. Held until the process ends; the system lets go of it when the process dies, however it
        // dies. Without --prefs the children's list is locked here, and each child's file from their choice on.
        var preferencePath = options.PrefsPath == null
            ? Path.Combine(PreferenceStore.DefaultFolder, ProfileBook.IndexFileName)
            : GameSession.PreferencePath(options);
        using var preferenceLock = PreferenceLock.Take(preferencePath, IdentityLockFolder());
        if (preferenceLock.HeldElsewhere)
        {
            var what = options.PrefsPath == null ? "the children's list" : "the preference file";
            Console.Error.WriteLine($"tamko: another game is already running with {what} {preferencePath} "
                + $"(it holds {preferenceLock.LockPath}); close that one first, or start this one with another --prefs");
            return AlreadyRunningExitCode;
        }
        if (preferenceLock.Problem is { } lockProblem)
            log.Error($"{lockProblem}; a second game started on the same preference file might not be stopped");
        return options.Headless ? RunHeadless(options, log, answers, links) : GameWindow.Run(options, log, answers, links);
    }

    /// <summary>
    /// The folder of the user's own where preference files are locked by their identity (device and inode), so
    /// another hard link to a file finds it taken: the links' folder, the same for every game of the user; null
    /// when there is none.
    /// </summary>
    public static string? IdentityLockFolder()
    {
        try
        {
            return LinkListener.OwnFolder(Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>No window and no raylib at all: frames as fast as they go, the canvas mapped to a 1280 x 720 screen.</summary>
    private static int RunHeadless(Options options, GameLog log, TextWriter answers, LinkListener? links)
    {
        var session = GameSession.Create(options, new SilentAudioOutput(), ScreenInfo.Default, log, links: links);
        if (!session.LoadStartScene())
        {
            Console.Error.WriteLine($"tamko: the start scene \"{session.StartScene}\" could not be loaded: {log.Lines.LastOrDefault()}");
            return 1;
        }
        var host = new HeadlessHost(session.World, options.FixedDt ?? HeadlessFrameSeconds);
        try
        {
            if (options.ScriptPath != null)
            {
                using var input = options.ScriptPath == "-" ? Console.In : File.OpenText(options.ScriptPath);
                new AutomationChannel(session, host).Run(input, answers);
                return 0;
            }
            for (int frame = 0; !session.World.QuitRequested && (options.Frames is not int n || frame < n); frame++)
                host.AdvanceFrame();
            return 0;
        }
        finally
        {
            session.World.Preferences.SaveAtExit();
        }
    }
}
