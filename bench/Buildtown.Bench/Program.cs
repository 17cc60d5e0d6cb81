/*
 * Picks a benchmark by the first argument, parses the rest as its options and returns its result
 * as the exit code. An unknown name or malformed option ends with 2 before anything is measured.
 */
using System.Diagnostics;
using Buildtown.Bench;
using Buildtown.Game.Flow;

// The bench program: one subcommand per benchmark, run on one core so that figures compare across machines.
IBenchmark[] benchmarks = [new FrameBenchmark(), new PhysicsBenchmark(), new SceneBenchmark(), new BrickFlightBenchmark(), new TrafficBenchmark(),
    new LevelSpeedBenchmark(), new SoakBenchmark()];

var chosen = args.Length > 0 ? benchmarks.FirstOrDefault(b => b.Name == args[0]) : null;
if (chosen == null)
{
    Console.Error.WriteLine("usage: Buildtown.Bench <benchmark> [--name N ...]");
    foreach (var benchmark in benchmarks) Console.Error.WriteLine($"  {benchmark.Name,-10} {benchmark.Description}");
    return 2;
}
// A chosen benchmark implies a first argument, so the slice is valid; when empty, each option
// keeps its default.
var options = BenchOptions.Parse(args.AsSpan(1), out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    return 2;
}
if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
    Process.GetCurrentProcess().ProcessorAffinity = 1;
else
    Console.Error.WriteLine("could not pin the benchmark to one core; figures may vary more");
GameRoot.Install();
return chosen.Run(options);
