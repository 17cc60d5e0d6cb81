/*
 * Resolves the sun and the skybox, either of which may be missing, into plain vectors for shader
 * uniforms, leaving only Material to be null.
 */
using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>This frame's sky and sun, read once from the render settings, shared by the sky and the lit shader.</summary>
internal readonly record struct SkyLook(Vector3 Top, Vector3 Horizon, Vector3 Ground, Vector3 SunDirection, Vector3 SunColor,
    Material? Material)
{
    /// <summary>
    /// Unit length, as the shaders' dot products need; without a sun the colour is zero, so this
    /// direction adds no light.
    /// </summary>
    private static readonly Vector3 NoSunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    public static SkyLook Current()
    {
        var sun = Light.Sun;
        var sunDirection = sun?.Direction ?? NoSunDirection;
        var sunColor = sun == null ? Vector3.Zero : RightHanded.Rgb(sun.Color) * sun.Intensity;
        var look = RenderSettings.Current;
        var sky = look.Skybox;
        if (sky == null)
        {
            // Three equal colours make the shader's gradient flat, so the sky matches the fog in
            // every direction.
            var plain = RightHanded.Rgb(look.FogColor);
            return new SkyLook(plain, plain, plain, sunDirection, sunColor, null);
        }
        var horizon = sky.GetColor(SkyMaterial.HorizonColor, look.FogColor);
        // The horizon must be read first, being the ground's default.
        var ground = sky.GetColor(SkyMaterial.GroundColor, horizon);
        return new SkyLook(RightHanded.Rgb(sky.Color), RightHanded.Rgb(horizon), RightHanded.Rgb(ground), sunDirection, sunColor, sky);
    }
}
