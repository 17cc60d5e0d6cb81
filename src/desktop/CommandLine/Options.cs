namespace Buildtown.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record Options
{
    public bool Help { get; init; }
    public int? Level { get; init; }
    public string? DataDirectory { get; init; }
    public bool ResetProgress { get; init; }
    public bool Windowed { get; init; }
    public bool FullScreen { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool NoAds { get; init; }
    public bool Dev { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public long? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public Uri? PromoHost { get; init; }
    public bool Autoplay { get; init; }
    public bool Bench { get; init; }
    public bool BenchBare { get; init; }
    public bool Demo { get; init; }
    public string? RecordPath { get; init; }
    public string? ReplayPath { get; init; }
    /// <summary>The task yard to open instead of the game ("blast" or "paint"), with --dev.</summary>
    public string? Task { get; init; }
    public string? AntiAliasing { get; init; }
    /// <summary>The render scale asked for: a share of 0.5 to 1, or 0 for auto; null when not given.</summary>
    public float? RenderScale { get; init; }
    public bool? Shadows { get; init; }
}
