using System.Diagnostics;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hub.Bench;

/// <summary>
/// The hub benchmarks: <c>dotnet run -c Release --project bench/Hub.Bench -- startup [--runs N]</c> times the start
/// to the first screen in fresh processes; any other arguments run the frame benchmarks with BenchmarkDotNet
/// (<c>[--quick] [BenchmarkDotNet options]</c>, where <c>--quick</c> stands for <c>--job short</c>).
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
        if (args.Length > 0 && args[0] == WindowCommand.Name)
        {
            return WindowCommand.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == ListCommand.Name)
        {
            return ListCommand.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == AllocationCommand.Name)
        {
            return AllocationCommand.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == WindowCommand.Name)
        {
            return WindowCommand.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == ListCommand.Name)
        {
            return ListCommand.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == AllocationCommand.Name)
        {
            return AllocationCommand.Run(args[1..]);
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
