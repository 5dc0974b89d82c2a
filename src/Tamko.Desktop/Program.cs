using Tamko.Desktop;
using Tamko.Desktop.CommandLine;

var parsed = OptionParser.Parse(args);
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
return Launcher.Run(parsed.Options);
