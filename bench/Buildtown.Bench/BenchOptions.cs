namespace Buildtown.Bench;

/// <summary>The command-line options after the subcommand: <c>--name value</c> pairs of whole numbers.</summary>
internal sealed class BenchOptions
{
    private readonly Dictionary<string, int> _values = new();

    private BenchOptions() { }

    /// <summary>Reads <c>--name value</c> pairs; null, with the fault in <paramref name="error"/>, when they do not parse.</summary>
    public static BenchOptions? Parse(ReadOnlySpan<string> args, out string error)
    {
        var options = new BenchOptions();
        error = "";
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--") || i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value <= 0)
            {
                error = $"expected '--name N' with N a positive whole number at '{args[i]}'";
                return null;
            }
            options._values[args[i][2..]] = value;
        }
        return options;
    }

    /// <summary>The value of <c>--<paramref name="name"/></c>, or <paramref name="fallback"/>.</summary>
    public int Get(string name, int fallback) => _values.GetValueOrDefault(name, fallback);
}
