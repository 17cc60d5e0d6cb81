/*
 * Checks how anti-aliasing, render scale and shadows are settled from the stored settings and the
 * command line. Anti-aliasing left on auto is resolved later, by whether the renderer works in
 * software, which is told from the name it reports.
 */
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class LookChoiceTests
{
    [Theory]
    [InlineData("auto", true, "fxaa")]
    [InlineData("auto", false, "msaa")]
    [InlineData("msaa", true, "msaa")]
    [InlineData("off", false, "off")]
    public void AutoPicksTheCheapPassOnASoftwareRendererOnly(string asked, bool software, string used) =>
        Assert.Equal(LookChoice.ParseAntiAliasing(used), new LookChoice(LookChoice.ParseAntiAliasing(asked)!.Value, null, true).Resolve(software));

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Google SwiftShader", true)]
    public void TheRendererNameSaysWhetherPixelsAreShadedInSoftware(string name, bool software) =>
        Assert.Equal(software, GlDriver.IsSoftware(name));

    [Fact]
    public void TheCommandLineOverridesTheSettingsOneValueAtATime()
    {
        var settings = new AppSettings { AntiAliasing = "msaa", RenderScale = 0.75, Shadows = false };

        // Empty options leave the three stored values in force.
        Assert.Equal(new LookChoice(AntiAliasing.Msaa, 0.75f, false), LookChoice.From(settings, new Options()));
        // A render scale of 0 on the command line is a choice of its own that gives null; treated
        // as absent, it would have left the stored 0.75.
        Assert.Equal(new LookChoice(AntiAliasing.Off, null, true),
            LookChoice.From(settings, new Options { AntiAliasing = "off", RenderScale = 0f, Shadows = true }));
    }
}
