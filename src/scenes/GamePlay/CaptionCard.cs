using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The backdrop of a caption that shows only while its text has something to say, so that a story told
/// line by line leaves no empty band on the screen between and after its lines.</summary>
internal sealed class CaptionCard : Component
{
    /// <summary>The card's pictures (face and shadow).</summary>
    public Image[] backdrop = Array.Empty<Image>();

    /// <summary>The caption.</summary>
    public Text? caption;

    protected override void LateUpdate()
    {
        var shown = caption!.Value.Length > 0;
        foreach (var image in backdrop)
            if (image.Enabled != shown) image.Enabled = shown;
    }
}
