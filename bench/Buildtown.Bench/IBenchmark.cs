namespace Buildtown.Bench;

/// <summary>One benchmark, run as a subcommand of the bench program.</summary>
internal interface IBenchmark
{
    /// <summary>The subcommand that runs it.</summary>
    string Name { get; }

    /// <summary>One line on what it measures, for the usage text.</summary>
    string Description { get; }

    /// <summary>Runs the benchmark with the options after the subcommand and prints its figures; returns the exit code.</summary>
    int Run(BenchOptions options);
}
