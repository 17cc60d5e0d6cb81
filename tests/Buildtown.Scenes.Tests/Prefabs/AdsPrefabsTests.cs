/*
 * Checks the cross-promotion overlay's layout, its hidden starting state and its hold on taps.
 * StartOverlay builds the overlay as a scene of its own, and Bounds reads where a part of it lies
 * on the screen after forcing the canvases into place. The layout test resizes the window and
 * compares those rectangles with the window and with the prefab's sizes multiplied by the canvas
 * scale. The tap test lays the overlay over a screen-filling button and presses beside the panel.
 */
using System.Drawing;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.Tests.Prefabs;

public sealed class AdsPrefabsTests
{
    private const float Tolerance = 0.01f;
    /// <summary>
    /// The order counts: the layout test takes index 1 as the promo picture when it checks the
    /// width.
    /// </summary>
    private static readonly string[] PanelParts = ["Panel/_t8t_title", "Panel/_promo512", "Panel/btnFollow", "Panel/btnClose"];

    /// <summary>
    /// The scene's builder passes the root out through a captured variable, which is filled only
    /// once the host has started the scene.
    /// </summary>
    private static Transform StartOverlay(HeadlessHost host)
    {
        SceneObject? root = null;
        SceneManager.Register("Promo", _ => root = AdsPrefabs.CrossPromoOverlay());
        host.Start("Promo");
        return root!.Transform.Find("CrossPromo")!;
    }

    // Canvases are put onto the screen when controls are drawn or hit; a headless run draws nothing.
    private static RectangleF Bounds(Transform overlay, string path)
    {
        // The hit itself is of no interest; the call is made for the placing of canvases it brings
        // about, and must come before the bounds are read.
        ScreenControls.HitTest(Vector2.Zero);
        return ScreenRect.Of(overlay.Find(path)!.SceneObject).ScreenQuad.Bounds;
    }

    /// <summary>
    /// The tolerance widens the outer rectangle on each side, so parts that share an edge with it
    /// still count as inside.
    /// </summary>
    private static void AssertInside(RectangleF outer, RectangleF inner, string what) =>
        Assert.True(inner.Left >= outer.Left - Tolerance && inner.Right <= outer.Right + Tolerance &&
                    inner.Top >= outer.Top - Tolerance && inner.Bottom <= outer.Bottom + Tolerance,
            $"{what} {inner} is not inside {outer}");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheOverlayDimsTheWholeWindowAndScalesItsPanelAboutTheCentre(int width, int height)
    {
        var host = FreshRun.Start();
        var overlay = StartOverlay(host);

        // The size changes after the overlay is built, so its layout has to follow a resize.
        Screen.SetSize(width, height);

        var screen = new RectangleF(0f, 0f, width, height);
        var backdrop = Bounds(overlay, "Backdrop");
        // Checked in both directions: each rectangle lies inside the other, so the backdrop covers
        // the window exactly, within the tolerance.
        AssertInside(backdrop, screen, "the screen");
        AssertInside(screen, backdrop, "the backdrop");
        var scale = Canvas.ScaleFactor;
        var panel = Bounds(overlay, "Panel");
        Assert.Equal(AdsPrefabs.OverlayPanelSize.X * scale, panel.Width, Tolerance);
        Assert.Equal(AdsPrefabs.OverlayPanelSize.Y * scale, panel.Height, Tolerance);
        Assert.Equal(width * 0.5f, panel.X + panel.Width * 0.5f, Tolerance);
        Assert.Equal(height * 0.5f, panel.Y + panel.Height * 0.5f, Tolerance);
        AssertInside(screen, panel, "the panel");
        var parts = PanelParts.Select(path => Bounds(overlay, path)).ToArray();
        for (var i = 0; i < parts.Length; i++)
        {
            AssertInside(panel, parts[i], PanelParts[i]);
            // Starting at i + 1 compares each pair once, six pairs for four parts. Two parts
            // overlap only if the shared area exceeds the tolerance in both width and height, so
            // touching edges pass.
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(RectangleF.Intersect(parts[i], parts[j]) is { Width: > Tolerance, Height: > Tolerance },
                    $"{PanelParts[i]} overlaps {PanelParts[j]}");
        }
        Assert.Equal(AdsPrefabs.PromoPictureSide * scale, parts[1].Width, Tolerance);
    }

    [Fact]
    public void TheOverlayIsBuiltHiddenAndLocked()
    {
        FreshRun.Start();
        var root = SceneManager.BuildTemplate(AdsPrefabs.CrossPromoOverlay);

        var group = root.Transform.Find("CrossPromo")!.SceneObject.GetComponent<CanvasGroup>()!;

        // A transparent overlay that still took hits would block the screen below without being
        // seen.
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.TakesHits));
        Assert.Equal(AdsPrefabs.OverlaySortingOrder, root.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void TheShownOverlayKeepsTapsBesideItsPanelOffTheScreenBelow()
    {
        var host = FreshRun.Start();
        var overlay = StartOverlay(host);
        var menuTaps = 0;
        var menu = new SceneObject("Menu").AddComponent<Canvas>();
        var button = new SceneObject("MenuButton", menu.Transform);
        // The button fills the whole reference area, so the tap would reach it if the overlay let
        // it through.
        ScreenRect.Of(button).SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.Add(() => menuTaps++);
        overlay.Parent!.SceneObject.GetComponent<Canvas>()!.Enabled = true;
        var group = overlay.SceneObject.GetComponent<CanvasGroup>()!;
        group.Alpha = 1;
        group.Interactable = true;
        host.Step();

        // Near a corner of the window, well away from the centred panel, so only the backdrop can
        // catch it.
        var beside = new Vector2(40f, 40f);
        Pointer.Press(beside);
        host.Step();
        Pointer.Release();
        host.Step();

        Assert.Equal(0, menuTaps);
        Assert.Equal("Backdrop", ScreenControls.HitTest(beside)!.SceneObject.Name);
    }
}
