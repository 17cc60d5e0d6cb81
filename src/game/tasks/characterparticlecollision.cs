using Buildtown.Engine;

namespace Buildtown.Game.Tasks;

/// <summary>A watering target: it tells particle hits of a "Watering" system apart from others, and changes nothing.</summary>
public sealed class characterparticlecollision : Component
{
    /// <summary>Which target this is.</summary>
    public int id = 2;
    /// <summary>The hits that would water it fully.</summary>
    public int total = 340;
    /// <summary>Hits so far; 0 at start.</summary>
    public int count;

    protected override void Start() => count = 0;

    protected override void OnParticleCollision(SceneObject emitter)
    {
        if (emitter.Tag == "Watering") Log.Debug("Watering" + id);
    }
}
