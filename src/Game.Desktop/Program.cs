/*
 * Parses the arguments, answers a help request or a usage error itself, otherwise runs the game
 * and returns its exit code.
 */
using Game.Desktop;

var parsed = CommandLine.Parse(args);
if (parsed.ShowHelp)
{
    Console.Write(CommandLine.HelpText);
    return GameRunner.ExitOk;
}
if (parsed.Options is null)
{
    Console.Error.WriteLine(parsed.Error);
    return GameRunner.ExitUsage;
}
return new GameRunner(parsed.Options) { OpenLinksInBrowser = GameRunner.OpensLinks(parsed.Options, Environment.GetEnvironmentVariable) }.Run();
