/*
 * Turns the command line into the process's exit code: the first matching case below runs alone
 * and returns, so --help wins over --version, and the game starts only when none matches.
 */
using Tamko.Desktop;
using Tamko.Desktop.CommandLine;

var parsed = OptionParser.Parse(args);
// What is printed before the program ends reaches the console it was started from, on Windows too.
if (!parsed.Ok || parsed.Options!.Help || parsed.Options.Version) ParentConsole.Attach();
// Must come before the options are read below, which rely on a successful parse.
if (!parsed.Ok)
{
    Console.Error.WriteLine($"tamko: {parsed.Error}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return ParseResult.UsageExitCode;
}
if (parsed.Options!.Help)
{
    Console.Out.WriteLine(OptionParser.HelpText);
    return 0;
}
if (parsed.Options.Version)
{
    Console.Out.WriteLine("tamko " + Tamko.Platform.Services.BuildVersion.Text);
    return 0;
}
if (parsed.Options.BareWindow)
    return Tamko.Desktop.Bench.BareWindow.Run();
if (parsed.Options.BenchStartup)
    return Tamko.Desktop.Bench.StartupRuns.RunAlone(Console.Out);
// One flag carries the choice: false means uninstall, and if both were set, install would win.
if (parsed.Options.InstallDesktopEntry || parsed.Options.UninstallDesktopEntry)
    return Tamko.Desktop.Install.DesktopIntegration.Run(parsed.Options.InstallDesktopEntry, Console.Out, Console.Error);
// For example, 3 comes back when another game holds the same preference file.
return Launcher.Run(parsed.Options);
