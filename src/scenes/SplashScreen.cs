using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes;

/// <summary>The first scene: the title screen, the ad mediator and the keep-awake object, which both outlive it.</summary>
public static class SplashScreen
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Splash");
        canvas.AddComponent<SplashScene>();
        TitleArt.DaySky(canvas.Transform);
        TitleArt.Title(canvas.Transform, new Vector2(0, -250), 1.3f);
        Ui.Label(canvas.Transform, "tagline", "Build the city. Furnish the house.", Anchors.Top, new Vector2(0, -380),
            new Vector2(900, 50), 36, Palette.Ink, bold: true);

        AdsPrefabs.Mediator();
        KeepAwake();
    }

    /// <summary>
    /// Makes the ad mediator and the keep-awake object at run time, for a start that skips the splash (a level started
    /// from the command line). They are copied from templates so that they wake with every field set, and keep
    /// themselves alive as the splash's own do.
    /// </summary>
    public static void StartKeptAliveServices()
    {
        foreach (var template in new[] { SceneManager.BuildTemplate(AdsPrefabs.Mediator), SceneManager.BuildTemplate(KeepAwake) })
            SceneObject.Instantiate(template).Name = template.Name;
    }

    private static SceneObject KeepAwake()
    {
        var keepAwake = new SceneObject("StayAwake");
        keepAwake.AddComponent<StayAwake>();
        if (Platform.IsDevelopmentBuild) keepAwake.AddComponent<KeyPressPaused>();
        return keepAwake;
    }
}
