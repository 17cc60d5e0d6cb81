using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The title of a result panel, which comes with its ribbon: hidden while the ribbon is rolled away, and
/// faded in over the last part of the ribbon's sweep, so that the words never stand on a half-drawn ribbon.</summary>
internal sealed class RibbonTitle : Component
{
    // The share of the sweep left when the title starts to show.
    private const float FadeShare = 0.35f;

    /// <summary>The ribbon the title is written on.</summary>
    public Image? ribbon;

    /// <summary>The title.</summary>
    public Text? title;

    protected override void LateUpdate() =>
        title!.Alpha = Math.Clamp((ribbon!.FillAmount - (1f - FadeShare)) / FadeShare, 0f, 1f);
}
