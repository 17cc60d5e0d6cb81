namespace Buildtown.Engine.Rendering;

/// <summary>The scene-wide look: the sky material, the ambient light, distance fog and the chosen sun. Returned to
/// the defaults by the engine's reset.</summary>
public static class RenderSettings
{
    private static readonly Color DefaultAmbient = new(0.45f, 0.5f, 0.58f);

    /// <summary>The sky material (see <see cref="SkyMaterial"/>), or null for a plain sky of <see cref="FogColor"/>.</summary>
    public static Material? Skybox { get; set; }

    /// <summary>The light that every surface receives from all around (the sky's share of lighting).</summary>
    public static Color AmbientLight { get; set; } = DefaultAmbient;

    /// <summary>Whether distant surfaces fade into the sky.</summary>
    public static bool Fog { get; set; } = true;

    /// <summary>The distance in metres at which fog begins.</summary>
    public static float FogStartDistance { get; set; } = 80f;

    /// <summary>The distance in metres at which surfaces are wholly fog.</summary>
    public static float FogEndDistance { get; set; } = 400f;

    /// <summary>The colour of fog and of the plain sky when there is no sky material (with one, fog takes the sky's colour).</summary>
    public static Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    /// <summary>The light used as the sun; when null or not enabled, the brightest enabled light is (see <see cref="Light.Sun"/>).</summary>
    public static Light? Sun { get; set; }

    internal static void Reset()
    {
        Skybox = null;
        AmbientLight = DefaultAmbient;
        Fog = true;
        FogStartDistance = 80f;
        FogEndDistance = 400f;
        FogColor = new Color(0.7f, 0.8f, 0.9f);
        Sun = null;
    }
}
