using System.Diagnostics;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hub.Bench;

/// <summary>
/// The hub benchmarks: <c>dotnet run -c Release --project bench/Hub.Bench -- startup [--runs N]</c> times the start
/// to the first screen in fresh processes; <c>allocations</c>, <c>list</c> and <c>window</c> measure settled frames'
/// allocations, the long stage list and the play screen in a window (see bench/README.md); any other arguments run
/// the frame benchmarks with BenchmarkDotNet (<c>[--quick] [BenchmarkDotNet options]</c>, where <c>--quick</c>
/// stands for <c>--job short</c>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // First thing: the startup figures count from here.
        var mainStarted = Stopwatch.GetTimestamp();
        if (args.Length > 0 && args[0] == StartupCommand.Name)
        {
            return StartupCommand.Run(args[1..], mainStarted);
        }
        var commands = new Dictionary<string, Func<string[], int>>(StringComparer.Ordinal)
        {
            [AllocationCommand.Name] = AllocationCommand.Run,
            [ChatCommand.Name] = ChatCommand.Run,
            [QuizCommand.Name] = QuizCommand.Run,
            [ChatRiddleCommand.Name] = ChatRiddleCommand.Run,
            [FirstParseCommand.Name] = FirstParseCommand.Run,
            [ListCommand.Name] = ListCommand.Run,
            [WindowCommand.Name] = WindowCommand.Run,
        };
        if (args.Length > 0 && commands.TryGetValue(args[0], out var command))
        {
            return command(args[1..]);
        }
        var expanded = args.SelectMany(a => a == "--quick" ? ["--job", "short"] : new[] { a }).ToArray();
        if (!expanded.Contains("--filter"))
        {
            expanded = [.. expanded, "--filter", "*"];
        }
        // Room for the full screen names in the summary's parameter column.
        var config = DefaultConfig.Instance.WithSummaryStyle(SummaryStyle.Default.WithMaxParameterColumnWidth(40));
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(expanded, config);
        return 0;
    }
}
