using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes;

/// <summary>The first scene: the title screen, the ad mediator and the keep-awake object, which both outlive it.</summary>
public static class SplashScreen
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Splash");
        canvas.AddComponent<SplashScene>();
        TitleArt.DaySky(canvas.Transform);
        TitleArt.Title(canvas.Transform, new Vector2(0, -250), 1.3f);
        Ui.Label(canvas.Transform, "tagline", "Build the city. Furnish the house.", Anchors.Top, new Vector2(0, -380),
            new Vector2(900, 50), 36, Palette.Ink, bold: true);

        AdsPrefabs.Mediator();
        var keepAwake = new SceneObject("StayAwake");
        keepAwake.AddComponent<StayAwake>();
        if (Platform.IsDevelopmentBuild) keepAwake.AddComponent<KeyPressPaused>();
    }
}
