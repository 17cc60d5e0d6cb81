/*
 * Checks how a command line becomes Options, and how a bad one is refused. Most tests call
 * OptionsParser directly and look at the result or at the message of the OptionsException. The
 * last one goes through DesktopApp.Run, where the same refusal turns into an exit code.
 */
using Buildtown.Desktop.CommandLine;

namespace Buildtown.Desktop.Tests.CommandLine;

public sealed class OptionsParserTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var options = OptionsParser.Parse(new[]
        {
            "--level", "4", "--data-dir", "/tmp/bt", "--reset-progress", "--fullscreen", "--size", "1920x1080", "--no-ads",
            "--dev", "--seconds", "6.5", "--frames", "300", "--screenshot", "shot.png", "--promo-host", "http://127.0.0.1:8080/",
            "--bench", "--aa", "fxaa", "--render-scale", "0.75", "--shadows", "off",
        });
        // The whole object is compared, so a value that lands in the wrong property fails the
        // test, and so does an option that changes something it should not.
        Assert.Equal(new Options
        {
            Level = 4, DataDirectory = "/tmp/bt", ResetProgress = true, FullScreen = true, Width = 1920, Height = 1080, NoAds = true,
            Dev = true, Seconds = 6.5, Frames = 300, ScreenshotPath = "shot.png", PromoHost = new Uri("http://127.0.0.1:8080/"), Bench = true,
            AntiAliasing = "fxaa", RenderScale = 0.75f, Shadows = false,
        }, options);
    }

    [Fact]
    public void NoOptionsMeanAWindowOf1280By720()
    {
        var options = OptionsParser.Parse(Array.Empty<string>());
        Assert.Equal((1280, 720, false, false), (options.Width, options.Height, options.Headless, options.FullScreen));
    }

    /// <summary>
    /// The first string is the expected reason and the rest are the arguments. The cases cover
    /// values out of range on either side (levels 11 and -1), missing values, and options that need
    /// or exclude one another. NaN has a case of its own because it parses as a number, yet every
    /// ordering comparison with it is false. The promotion host must be plain http without a path,
    /// though a closing slash is accepted above. For --replay the message names the options to drop
    /// in an order of its own: --frames 9 --autoplay is reported as "--autoplay, --frames".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--level takes a level from 1 to 10", "--level", "11")]
    [InlineData("--level takes a level from 1 to 10", "--level", "-1")]
    [InlineData("--level needs a value", "--level")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "10x10")]
    [InlineData("--seconds takes a number of seconds above 0", "--seconds", "0")]
    [InlineData("--seconds takes a number of seconds above 0", "--seconds", "NaN")]
    [InlineData("--frames takes a whole number above 0", "--frames", "2.5")]
    [InlineData("--promo-host takes the promotion server's http address", "--promo-host", "file:///etc/passwd")]
    [InlineData("--promo-host takes the promotion server's http address", "--promo-host", "https://127.0.0.1:8443")]
    [InlineData("--promo-host takes the promotion server's http address", "--promo-host", "http://127.0.0.1:8080/feeds")]
    [InlineData("--screenshot needs the window", "--headless", "--screenshot", "a.png")]
    [InlineData("--windowed and --fullscreen exclude each other", "--windowed", "--fullscreen")]
    [InlineData("--bench needs --dev", "--bench")]
    [InlineData("--bench-bare needs --dev --bench", "--dev", "--bench-bare")]
    [InlineData("--demo needs --dev", "--demo")]
    [InlineData("--aa takes auto, msaa, fxaa or off", "--aa", "smaa")]
    [InlineData("--render-scale takes a share from 0.5 to 1 or auto", "--render-scale", "2")]
    [InlineData("--shadows takes on or off", "--shadows", "yes")]
    [InlineData("--demo and --level exclude each other", "--dev", "--demo", "--level", "2")]
    [InlineData("--autoplay plays the game, not the --demo scene or the --bench-bare loop", "--autoplay", "--dev", "--bench", "--bench-bare")]
    [InlineData("--record and --replay exclude each other", "--record", "a.rec", "--replay", "b.rec")]
    [InlineData("--record needs a value", "--record")]
    [InlineData("--record and --promo-host exclude each other: the promotion feeds are not recorded", "--record", "a.rec", "--promo-host", "http://127.0.0.1:8080")]
    [InlineData("--replay plays the recorded session as it was; drop --level, --dev", "--replay", "a.rec", "--dev", "--level", "4")]
    [InlineData("--replay plays the recorded session as it was; drop --autoplay, --frames", "--replay", "a.rec", "--frames", "9", "--autoplay")]
    public void ABadCommandLineIsRefusedWithAReason(string reason, params string[] args)
    {
        // Only a part of the message is compared, so the parser may put more text around the
        // reason.
        var error = Assert.Throws<OptionsException>(() => OptionsParser.Parse(args));
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Here the exception must not escape: Run has to return BadArguments for it. Asking for help
    /// is no error and returns 0. The second case is a clash between options that are each valid
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(DesktopApp.BadArguments, "--level", "zero")]
    [InlineData(DesktopApp.BadArguments, "--autoplay", "--dev", "--demo")]
    [InlineData(0, "--help")]
    public void TheExitCodeSaysWhetherTheRunCouldStart(int expected, params string[] args) =>
        Assert.Equal(expected, DesktopApp.Run(args));
}
