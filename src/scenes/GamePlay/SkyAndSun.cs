using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The daylight of "GamePlay": a sky gradient, ambient light, fog that hides the town's far edge, and the sun.</summary>
internal static class SkyAndSun
{
    /// <summary>Sets the scene's sky and returns the sun's object.</summary>
    public static SceneObject Build(RenderSettings look)
    {
        look.Skybox = SkyMaterial.Create("Day sky", Color.FromHex(0x3A7BD5), Color.FromHex(0xCFE3F2), Color.FromHex(0x8A9A8C));
        look.AmbientLight = new Color(0.5f, 0.55f, 0.62f);
        look.FogStartDistance = 120f;
        look.FogEndDistance = 480f;

        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 0.95f;
        sun.Transform.EulerAngles = new Vector3(48, 205, 0);
        look.Sun = light;
        return sun;
    }
}
