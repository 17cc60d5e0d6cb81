using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Demo;

/// <summary>Turns the scene's sky slowly with the game time.</summary>
internal sealed class DemoSkyTurn : Component
{
    public float DegreesPerSecond = 2f;

    protected override void Update() =>
        SceneObject.Scene.RenderSettings.Skybox?.SetFloat(SkyMaterial.Rotation, (float)Time.GameTime * DegreesPerSecond);
}
