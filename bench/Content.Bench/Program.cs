using BenchmarkDotNet.Running;

namespace Content.Bench;

/// <summary>
/// Runs the content benchmarks: <c>dotnet run -c Release --project bench/Content.Bench -- [--quick] [BenchmarkDotNet
/// options]</c>. <c>--quick</c> stands for <c>--job short</c> (fewer warm-up and measured iterations).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        var expanded = args.SelectMany(a => a == "--quick" ? ["--job", "short"] : new[] { a }).ToArray();
        if (!expanded.Contains("--filter"))
        {
            expanded = [.. expanded, "--filter", "*"];
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(expanded);
    }
}
