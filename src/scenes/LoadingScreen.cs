/*
 * Builds the loading screen's widgets and then the `LoadingScene` component that is given them.
 * `Build` only sets the starting state: an empty bar, a caption and a black cover switched off.
 * The component is made last because it needs the finished bar, cover and caption.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes;

/// <summary>"LoadingScene": the progress bar while "GamePlay" builds, and the black cover it ends on. The middle of the
/// screen is left free for the 360 × 320 native advert shown while loading.</summary>
public static class LoadingScreen
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Loading");
        Ui.Backdrop(canvas.Transform, "background", Colors.White, Surfaces.Night);
        TitleArt.Title(canvas.Transform, new Vector2(0, -95), 0.8f);
        var caption = Ui.Label(canvas.Transform, "caption", "Getting the site ready...", Anchors.Center, new Vector2(0, -195),
            new Vector2(800, 50), 34, Palette.Light, bold: true);

        var track = Ui.Image(canvas.Transform, "bar track", Anchors.Center, new Vector2(0, -245), new Vector2(720, 40), Surfaces.Bar,
            Palette.NightRaised);
        // The fill is 12 units smaller than its track each way, which leaves a rim of 6 all round.
        // It is a filled image, so progress shows through `FillAmount`, from 0 upwards, and not
        // through its width.
        var progress = Ui.Image(track.Transform, "progress", Anchors.Center, Vector2.Zero, new Vector2(708, 28), Surfaces.Bar, Palette.Accent);
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillOrigin = 0;
        progress.FillAmount = 0f;
        Ui.Label(canvas.Transform, "tip", "Tip: the help screen of the main menu lists the keys of every machine.", Anchors.Bottom,
            new Vector2(0, 45), new Vector2(1100, 40), 24, Palette.Steel);

        var black = Ui.Backdrop(canvas.Transform, "black cover", Colors.Black);
        black.SceneObject.SetActive(false);

        var loading = new SceneObject("LoadingScene").AddComponent<LoadingScene>();
        loading.progressImage = progress;
        loading.blackScr = black;
        // The caption goes into the field named `level`, so renaming either side must keep this
        // link.
        loading.level = caption;
    }
}
