namespace Buildtown.Engine.Rendering;

/// <summary>
/// The look of a scene: the sky material, the ambient light, distance fog and the chosen sun. Every scene carries its
/// own (<see cref="Scene.RenderSettings"/>), which its builder sets, on a worker thread for a background load; what
/// shows is <see cref="Current"/>, the active scene's, from the moment that scene becomes active.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The settings that show: the active scene's, or the defaults while no scene is active.</summary>
    public static RenderSettings Current => SceneManager.Active?.RenderSettings ?? new RenderSettings();

    /// <summary>The sky material (see <see cref="SkyMaterial"/>), or null for a plain sky of <see cref="FogColor"/>.</summary>
    public Material? Skybox { get; set; }

    /// <summary>The light that every surface receives from all around (the sky's share of lighting).</summary>
    public Color AmbientLight { get; set; } = new(0.45f, 0.5f, 0.58f);

    /// <summary>Whether distant surfaces fade into the sky.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>The distance in metres at which fog begins.</summary>
    public float FogStartDistance { get; set; } = 80f;

    /// <summary>The distance in metres at which surfaces are wholly fog.</summary>
    public float FogEndDistance { get; set; } = 400f;

    /// <summary>The colour of fog and of the plain sky when there is no sky material (with one, fog takes the sky's colour).</summary>
    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    /// <summary>The light used as the sun; when null or not enabled, the brightest enabled light is (see <see cref="Light.Sun"/>).</summary>
    public Light? Sun { get; set; }
}
