/*
 * Lays out the demo's panel under a canvas of its own. Build places the controls through Box,
 * pinning each to its parent's top left corner, so x offsets run to the right and y offsets are
 * negative going down. Afterwards DemoTurnGauge drives the ring, and the buttons call the
 * DemoAdverts component on the canvas, which also loads the banner when it starts.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Desktop.Demo;

/// <summary>The demo scene's screen controls: a panel with a title, a wrapped text, a gauge of the crane's turn and
/// two buttons that show adverts of the test network, and a banner advert along the bottom.</summary>
internal static class DemoScreen
{
    private static readonly Vector4 PanelTint = new(0.12f, 0.16f, 0.22f, 0.82f);
    private static readonly Vector4 Yellow = Colors.Rgb(0xF2B705);

    public static void Build()
    {
        var canvas = new SceneObject("Demo canvas");
        canvas.AddComponent<Canvas>();
        // Created before the buttons, since their press handlers are bound to this instance.
        var adverts = canvas.AddComponent<DemoAdverts>();

        var panel = Box(canvas, "Panel", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(440f, 290f));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = Icons.RoundedPanel();
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = PanelTint;

        Label(panel, "Title", new Vector2(24f, -18f), new Vector2(300f, 52f), "Buildtown", 40, bold: true);
        Label(panel, "About", new Vector2(24f, -76f), new Vector2(392f, 90f),
            "A <b>tower crane</b> turns over the building site. <i>Drag</i> on free ground to look around; " +
            "<color=#F2B705>F1</color> lists the keys.", 20);

        var gauge = Box(panel, "Crane gauge", new Vector2(0f, 1f), new Vector2(350f, -16f), new Vector2(64f, 64f));
        var ring = gauge.AddComponent<Image>();
        ring.Sprite = Icons.Go;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Color = Yellow;
        // The component needs the ring to fill and skips its update without one. At game time 50
        // it shows 50 % 40 / 40 = 0.25.
        gauge.AddComponent<DemoTurnGauge>().Gauge = ring;

        // Two buttons 188 wide at 24 and 228 leave a gap of 16 between them and 24 free on either
        // side of the 440 wide panel.
        Button(panel, "Interstitial button", new Vector2(24f, -196f), "Full-screen advert", adverts.ShowInterstitial);
        Button(panel, "Rewarded button", new Vector2(228f, -196f), "Rewarded video", adverts.ShowRewardedVideo);
    }

    private static SceneObject Box(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Box(parent.SceneObject, name, anchor, position, size);

    private static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = new SceneObject(name, parent.Transform);
        var rect = ScreenRect.Of(box);
        // With both anchors on one point, SizeDelta is the box's full size. With the pivot there
        // too, the position is the offset from that point of the parent to the same point of the
        // box.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return box;
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, string value, int fontSize,
        bool bold = false, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        var text = Box(parent, name, new Vector2(0f, 1f), position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Alignment = alignment;
        // Lets a press on a button's caption reach the button face beneath it.
        text.TakesPointerHits = false;
        return text;
    }

    private static void Button(SceneObject parent, string name, Vector2 position, string caption, Action press)
    {
        var face = Box(parent, name, new Vector2(0f, 1f), position, new Vector2(188f, 64f));
        var image = face.AddComponent<Image>();
        image.Sprite = Icons.RoundedButton();
        image.Type = ImageType.Sliced;
        image.Color = Yellow;
        face.AddComponent<Button>().OnClick.Add(press);
        // The caption's box is 56 high from the top of the 64 high face, so the text sits 4 above
        // the face's middle.
        var label = Label(face, "Label", Vector2.Zero, new Vector2(188f, 56f), caption, 20, bold: true, TextAlignment.MiddleCenter);
        label.Color = Colors.Rgb(0x2B2B2B);
    }
}
