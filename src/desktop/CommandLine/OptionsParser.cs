/*
 * Turns the arguments into an Options record in one pass from left to right, then checks whether
 * the chosen options go together. Parse copies the record once per option and hands values to
 * small parsers that each accept a narrow form. Whatever is refused ends in an OptionsException
 * whose message names the option or the bad text, so a caller gets either a complete, checked
 * record or no record. Numbers are read in the invariant culture, so the same command line means
 * the same on every machine.
 */
using System.Globalization;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="Options"/>.</summary>
internal static class OptionsParser
{
    /// <summary>
    /// Written by hand: the level range, default size, render scale limits and lists of names
    /// repeat what the parsers below and the defaults in Options say, so they have to change
    /// together. The indentation of the closing quotes is cut from every line.
    /// </summary>
    public const string HelpText = """
        Usage: buildtown [options]

          --level N          start level N (1-10) through the loading screen; up to the unlocked level, any with --dev
          --data-dir DIR     keep saves, settings and logs in DIR
          --reset-progress   delete the saved progress before starting
          --windowed         open in a window (the default)
          --fullscreen       open full screen
          --size WxH         window size in pixels (default 1280x720)
          --no-ads           show no adverts
          --dev              development build: test adverts, time keys F5-F8, frame-time overlay, log on stdout
          --headless         no window: fixed 1/60 s frames as fast as the machine allows
          --seconds S        quit after S seconds of game time
          --frames N         quit after N frames
          --screenshot FILE  save a PNG of the last frame before quitting (window only)
          --promo-host URL   fetch promotion feeds from http://HOST:PORT
          --autoplay         let the scripted player play the level of --level, or every unlocked level
                             from the main menu; exit code 4 if it cannot finish
          --bench            with --dev: measure the shown scene's steady frames and print their figures at the end
          --bench-bare       with --dev --bench: measure a bare loop drawing the same meshes, for comparison
          --demo             with --dev: show the renderer's demonstration scene (a town block with a crane)
          --record FILE      write every input of the session to FILE, for --replay; prints its state hash
          --replay FILE      play a recorded session back (window or --headless) and print its state hash
          --task NAME        with --dev: open the task yard NAME instead: blast (ten charges for the excavator)
                             or paint (a spray rig before a bare house)
          --aa MODE          anti-aliasing: auto (the default: by the graphics card), msaa, fxaa or off
          --render-scale S   draw the 3D view at S (0.5 to 1) of the screen's resolution, or auto (the default)
          --shadows on|off   whether the sun casts shadows (default on)
          --help             show this text

        F1 shows the keys, F11 or Alt+Enter toggles full screen; a mouse drag on free ground looks around.
        """;

    /// <summary>
    /// An empty list gives the defaults. Asking for help only sets a flag: the remaining arguments
    /// are still read and checked, so an unknown option beside --help throws all the same.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            // Read before Value can move the index, so that the message about a missing value
            // names the option and not what follows it.
            var arg = args[i];
            // Moves the loop's own index onto the value, and the loop's step then passes it. With
            // "--level 3 --dev", Value goes from 0 to 1 and returns "3", and the next round starts
            // at 2 with "--dev". The next argument is taken whatever it looks like, so "--level
            // --dev" fails in ParseLevel, not as a missing value.
            string Value() => ++i < args.Count ? args[i] : throw new OptionsException($"{arg} needs a value");
            // Only the matching arm runs, so a value is consumed just for the options that take
            // one. Names match exactly, case included. When an option is repeated, its last value
            // stands, since each arm overwrites the property in a fresh copy.
            options = arg switch
            {
                "--help" or "-h" => options with { Help = true },
                "--level" => options with { Level = ParseLevel(Value()) },
                "--data-dir" => options with { DataDirectory = NonEmpty(arg, Value()) },
                "--reset-progress" => options with { ResetProgress = true },
                "--windowed" => options with { Windowed = true },
                "--fullscreen" => options with { FullScreen = true },
                "--size" => WithSize(options, Value()),
                "--no-ads" => options with { NoAds = true },
                "--dev" => options with { Dev = true },
                "--headless" => options with { Headless = true },
                "--seconds" => options with { Seconds = ParsePositive(arg, Value()) },
                "--frames" => options with { Frames = ParseCount(arg, Value()) },
                "--screenshot" => options with { ScreenshotPath = NonEmpty(arg, Value()) },
                "--promo-host" => options with { PromoHost = ParseUrl(Value()) },
                "--autoplay" => options with { Autoplay = true },
                "--bench" => options with { Bench = true },
                "--bench-bare" => options with { BenchBare = true },
                "--demo" => options with { Demo = true },
                "--record" => options with { RecordPath = NonEmpty(arg, Value()) },
                "--replay" => options with { ReplayPath = NonEmpty(arg, Value()) },
                "--task" => options with { Task = ParseTask(Value()) },
                "--aa" => options with { AntiAliasing = ParseAntiAliasing(Value()) },
                "--render-scale" => options with { RenderScale = ParseRenderScale(Value()) },
                "--shadows" => options with { Shadows = ParseOnOff(arg, Value()) },
                _ => throw new OptionsException($"unknown option '{arg}' (see --help)"),
            };
        }
        // Runs after the whole line has been read, so the order in which options were typed does
        // not matter to the rules.
        Check(options);
        return options;
    }

    /// <summary>
    /// The first broken rule throws, so a command line that breaks several reports only one. The
    /// order counts where a later rule leans on an earlier one.
    /// </summary>
    private static void Check(Options options)
    {
        if (options.Windowed && options.FullScreen) throw new OptionsException("--windowed and --fullscreen exclude each other");
        if (options.Headless && options.ScreenshotPath != null) throw new OptionsException("--screenshot needs the window; drop --headless");
        if (options.Bench && !options.Dev) throw new OptionsException("--bench needs --dev");
        // Testing for --bench is enough here, because the rule before it has already made sure
        // that --bench comes with --dev.
        if (options.BenchBare && !options.Bench) throw new OptionsException("--bench-bare needs --dev --bench");
        if (options.BenchBare && options.Headless) throw new OptionsException("--bench-bare needs the window");
        if (options.Demo && !options.Dev) throw new OptionsException("--demo needs --dev");
        if (options.Task != null && !options.Dev) throw new OptionsException("--task needs --dev");
        if (options.Task != null && (options.Demo || options.Level != null || options.Autoplay))
            throw new OptionsException("--task opens a yard of its own: without --demo, --level or --autoplay");
        if (options.Demo && options.Level != null) throw new OptionsException("--demo and --level exclude each other");
        if (options.Autoplay && (options.Demo || options.BenchBare))
            throw new OptionsException("--autoplay plays the game, not the --demo scene or the --bench-bare loop");
        if (options.RecordPath != null) CheckRecord(options);
        if (options.ReplayPath != null) CheckReplay(options);
    }

    /// <summary>
    /// Expects RecordPath to be set. It runs before CheckReplay, so when both paths are given the
    /// conflict is reported here and CheckReplay need not test for it.
    /// </summary>
    private static void CheckRecord(Options options)
    {
        if (options.ReplayPath != null) throw new OptionsException("--record and --replay exclude each other");
        if (options.Demo || options.BenchBare || options.Task != null)
            throw new OptionsException("--record records the game, not the --demo scene, a --task yard or the --bench-bare loop");
        // The feeds' answers come over the network and are not recorded, so a replay could not show the same.
        if (options.PromoHost != null) throw new OptionsException("--record and --promo-host exclude each other: the promotion feeds are not recorded");
    }

    /// <summary>
    /// Refuses the options listed in the table, whose values belong to the recorded session. Those
    /// not listed, such as --size, --headless, --aa or --data-dir, may accompany a replay. A new
    /// option that changes how the game runs needs a row here, or it would be accepted beside
    /// --replay without a word.
    /// </summary>
    private static void CheckReplay(Options options)
    {
        (bool Given, string Name)[] fixedByTheRecording =
        [
            (options.Level != null, "--level"), (options.Autoplay, "--autoplay"), (options.Dev, "--dev"), (options.NoAds, "--no-ads"),
            (options.ResetProgress, "--reset-progress"), (options.Seconds != null, "--seconds"), (options.Frames != null, "--frames"),
            (options.PromoHost != null, "--promo-host"), (options.Bench, "--bench"), (options.BenchBare, "--bench-bare"), (options.Demo, "--demo"),
            (options.Task != null, "--task"),
        ];
        // Gathers all the offenders so that one message names them together, in the table's order:
        // "--dev --level 3" with --replay asks to drop "--level, --dev".
        var fromTheRecording = fixedByTheRecording.Where(o => o.Given).Select(o => o.Name).ToArray();
        if (fromTheRecording.Length > 0)
            throw new OptionsException($"--replay plays the recorded session as it was; drop {string.Join(", ", fromTheRecording)}");
    }

    private static string ParseTask(string text) => text is "blast" or "paint"
        ? text
        : throw new OptionsException($"--task takes blast or paint, not '{text}'");

    /// <summary>
    /// NumberStyles.None admits digits only, so "+3", "-3" and " 3" are refused, while "03" is 3. A
    /// number too large for an int fails to parse and gets the same message. Whether the level is
    /// unlocked is not decided here.
    /// </summary>
    private static int ParseLevel(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= 10
            ? level
            : throw new OptionsException($"--level takes a level from 1 to 10, not '{text}'");

    /// <summary>
    /// The accepted names come from AppSettings, but the message spells them out, so a new mode has
    /// to be added to both. The comparison is exact, case included.
    /// </summary>
    private static string ParseAntiAliasing(string text) =>
        Array.IndexOf(AppSettings.AntiAliasingModes, text) >= 0
            ? text
            : throw new OptionsException($"--aa takes auto, msaa, fxaa or off, not '{text}'");

    private static float ParseRenderScale(string text)
    {
        // Auto becomes 0, which lies outside the accepted shares and so cannot be confused with
        // one; a typed "0" is refused below. Null stays free to mean that the option was not
        // given.
        if (text == "auto") return 0f;
        // NaN parses as a float but satisfies neither bound, so it is refused as well.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale is >= LookChoice.MinRenderScale and <= 1f
            ? scale
            : throw new OptionsException($"--render-scale takes a share from 0.5 to 1 or auto, not '{text}'");
    }

    private static bool ParseOnOff(string option, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new OptionsException($"{option} takes on or off, not '{text}'"),
    };

    /// <summary>
    /// Returns a copy with both sides set, or throws; one side alone is never changed.
    /// </summary>
    private static Options WithSize(Options options, string text)
    {
        // Anything but two parts is refused, such as "1280" or "1280x720x2". In "x720" the first
        // part is empty, which fails to parse as a number.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) &&
            width is >= 320 and <= 16384 && height is >= 200 and <= 16384)
            return options with { Width = width, Height = height };
        throw new OptionsException($"--size takes WIDTHxHEIGHT, at least 320x200, not '{text}'");
    }

    /// <summary>
    /// Accepts fractions and exponents, so "0.5" and "1e2" (100 seconds) both pass, but not a
    /// decimal comma. NaN fails the comparison with 0, and infinity, which parses and is above 0,
    /// is stopped by the IsFinite test.
    /// </summary>
    private static double ParsePositive(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && double.IsFinite(value)
            ? value
            : throw new OptionsException($"{option} takes a number of seconds above 0, not '{text}'");

    /// <summary>
    /// Digits only, so signs and fractions are refused, as are 0 and numbers beyond the range of a
    /// long.
    /// </summary>
    private static long ParseCount(string option, string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new OptionsException($"{option} takes a whole number above 0, not '{text}'");

    // The feeds are fetched over http from the host and port alone, so an https address or a path would be lost.
    private static Uri ParseUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && uri.PathAndQuery == "/" && uri.Fragment.Length == 0
            ? uri
            : throw new OptionsException($"--promo-host takes the promotion server's http address (http://HOST:PORT), not '{text}'");

    /// <summary>
    /// Refuses an empty or blank value, which a quoted empty argument can produce even though Value
    /// found something. The text is returned untrimmed, and whether the path exists is not looked
    /// at.
    /// </summary>
    private static string NonEmpty(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new OptionsException($"{option} needs a value") : text;
}
