using Buildtown.Engine;

namespace Buildtown.Game.City;

/// <summary>
/// Spawns a random car of <see cref="cars"/> at its own place and heading, as its child, 3 s after start and then
/// every 10 s for as long as it lives.
/// </summary>
public sealed class TrafficCreater : Component
{
    /// <summary>The car templates to copy.</summary>
    public List<SceneObject> cars = new();

    protected override void Start() => InvokeRepeating(regenerate, 3, 10);

    private void regenerate()
    {
        if (cars.Count == 0) return;
        var template = cars[RandomNumbers.Range(0, cars.Count)];
        SceneObject.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
    }
}
