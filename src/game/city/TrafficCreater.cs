using Buildtown.Engine;

namespace Buildtown.Game.City;

/// <summary>
/// Spawns a random car of <see cref="cars"/> at its own place and heading, as its child, 3 s after start and then
/// every 10 s for as long as it lives.
/// </summary>
/// <remarks>The cars come and go all through play: they are taken from spare copies of their templates and go back
/// to them at the end of their lives, so that traffic allocates nothing once the level has opened.</remarks>
public sealed class TrafficCreater : Component
{
    /// <summary>The car templates to copy.</summary>
    public List<SceneObject> cars = new();

    // A creator's cars live 45 s, one every 10 s: five at a time, and a template that comes up often enough holds all
    // five. Each creator adds its spares to the templates it shares with the others.
    private const int SparesEach = 2;

    protected override void Start()
    {
        foreach (var car in cars) SceneObject.AddSpareCopies(car, SparesEach);
        InvokeRepeating(regenerate, 3, 10);
    }

    private void regenerate()
    {
        if (cars.Count == 0) return;
        var template = cars[RandomNumbers.Range(0, cars.Count)];
        SceneObject.InstantiatePooled(template, Transform.Position, Transform.Rotation, Transform);
    }
}
