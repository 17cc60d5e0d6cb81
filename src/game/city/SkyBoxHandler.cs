using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.City;

/// <summary>Chooses the scene's sky from <see cref="Skyboxes"/>, by index or at random, and keeps it turning slowly.</summary>
public sealed class SkyBoxHandler : Component
{
    /// <summary>Degrees the sky turns per second of game time.</summary>
    public float RotationPerSecond = 1;
    /// <summary>The sky turns; set once one has been chosen.</summary>
    public bool _rotate;
    /// <summary>The sky materials to choose from.</summary>
    public List<Material> Skyboxes = new();
    /// <summary>The index chosen at random last.</summary>
    public int sky;

    protected override void Start() => ChangeSkybox(0);

    /// <summary>Makes sky <paramref name="number"/> the scene's sky, from its first angle; with no skies it does
    /// nothing. A number outside the list is the caller's error.</summary>
    public void ChangeSkybox(int number)
    {
        if (Skyboxes.Count == 0) return;
        var material = Skyboxes[number];
        RenderSettings.Current.Skybox = material;
        material.SetFloat(SkyMaterial.Rotation, 0);
        _rotate = true;
    }

    /// <summary>Makes a sky chosen at random the scene's sky; with no skies it does nothing.</summary>
    public void ChangeSkybox()
    {
        if (Skyboxes.Count == 0) return;
        sky = RandomNumbers.Range(0, Skyboxes.Count);
        ChangeSkybox(sky);
    }

    // Scheduled again at every check: the call is made once rather than at each check.
    private Action? _checkRandom;

    /// <summary>Logs a random sky index twice a second for as long as it lives.</summary>
    public void CheckRandom()
    {
        Log.Debug(RandomNumbers.Range(0, Skyboxes.Count).ToString());
        Invoke(_checkRandom ??= CheckRandom, 0.5f);
    }

    protected override void Update()
    {
        if (!_rotate) return;
        RenderSettings.Current.Skybox?.SetFloat(SkyMaterial.Rotation, (float)(Time.GameTime * RotationPerSecond));
    }
}
