using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.City;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The town's life: traffic creators at the ends of the inner roads, sending cars and vans along their right-hand
/// lanes, and people walking round the kerbs of the building sites.
/// </summary>
internal static class CityLife
{
    /// <summary>Distance of a lane's middle from the road's centre line, metres.</summary>
    public const float LaneOffset = 3;

    /// <summary>Distance of the walkers' loop from a block's centre: just off the pavement, clear of the lanes.</summary>
    public const float KerbReach = WorldLayout.BlockSize / 2 + 1.5f;

    /// <summary>Walking speed of the town's people, metres per second.</summary>
    public const float WalkSpeed = 1.4f;

    /// <summary>The road lines with traffic, each as (along Z, line): a road along Z at X = line, or along X at Z = line.</summary>
    public static readonly (bool AlongZ, float Line)[] BusyRoads =
    {
        (true, -35), (true, 35), (false, -35), (false, 35), (false, -105),
    };

    public static void Build()
    {
        var life = new SceneObject("City Life");
        var templates = new SceneObject("Traffic Templates", life.Transform);
        templates.SetActive(false);
        var cars = CarTemplates(templates.Transform);
        var end = (WorldLayout.BlockReach + 0.5f) * WorldLayout.BlockPitch + 8;
        foreach (var (alongZ, line) in BusyRoads)
            foreach (var direction in new[] { 1f, -1f })
            {
                var heading = alongZ ? new Vector3(0, 0, direction) : new Vector3(direction, 0, 0);
                var right = new Vector3(heading.Z, 0, -heading.X);
                var across = alongZ ? new Vector3(line, 0, 0) : new Vector3(0, 0, line);
                var creator = new SceneObject("Traffic Creator", life.Transform);
                creator.Transform.Position = across - heading * end + right * LaneOffset;
                creator.Transform.Rotation = Engine.Rotation.LookRotation(heading);
                creator.AddComponent<TrafficCreater>().cars = cars;
                UnderWay(creator, cars);
            }
        var random = new Random(11);
        foreach (var block in WorldLayout.SiteBlocks)
            Walkers(life.Transform, WorldLayout.Block(block), random);
    }

    /// <summary>The cars that a creator sent off before the level opened, each where it has got to by now and with the
    /// rest of its life, so that the roads are busy from the first frame.</summary>
    private static void UnderWay(SceneObject creator, List<SceneObject> cars)
    {
        var template = cars[0].GetComponent<TrafficMover>()!;
        for (var k = 1; k * SpawnSeconds < template.life; k++)
        {
            var car = SceneObject.Instantiate(cars[(k + creator.Transform.SiblingIndex) % cars.Count], creator.Transform);
            car.Transform.LocalPosition = new Vector3(0, 0, TrafficModels.CruiseSpeed * (k * SpawnSeconds - FirstSpawnSeconds));
            car.GetComponent<TrafficMover>()!.life = template.life - k * SpawnSeconds + FirstSpawnSeconds;
        }
    }

    /// <summary>A creator's first spawn and its spawn interval, seconds.</summary>
    private const float FirstSpawnSeconds = 3, SpawnSeconds = 10;

    /// <summary>Three saloons, two hatchbacks and a van in the town's paints.</summary>
    private static List<SceneObject> CarTemplates(Transform holder)
    {
        var shapes = new[]
        {
            TrafficModels.Shape.Saloon, TrafficModels.Shape.Hatchback, TrafficModels.Shape.Van,
            TrafficModels.Shape.Saloon, TrafficModels.Shape.Hatchback, TrafficModels.Shape.Saloon,
        };
        return shapes.Select((shape, i) =>
            TrafficModels.Car(holder, shape + " " + i, shape, WorldPalette.CarPaints[i % WorldPalette.CarPaints.Length])).ToList();
    }

    /// <summary>A loop round the kerb of the block at <paramref name="centre"/>, with three people spread along it.</summary>
    private static void Walkers(Transform life, Vector3 centre, Random random)
    {
        var loop = new SceneObject("Walkway", life);
        loop.Transform.Position = centre;
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) };
        foreach (var corner in corners)
            new SceneObject("Corner", loop.Transform).Transform.LocalPosition = new Vector3(corner.X * KerbReach, 0, corner.Y * KerbReach);
        var path = loop.AddComponent<WayPoints>();
        path.CollectPoints();
        for (var k = 0; k < 3; k++)
        {
            var person = PersonModel.Build(life, "Town Person", WorldPalette.Skins[random.Next(WorldPalette.Skins.Length)],
                WorldPalette.Shirts[random.Next(WorldPalette.Shirts.Length)]);
            var from = path.paht_objs[k].Transform.Position;
            var to = path.paht_objs[(k + 1) % corners.Length].Transform.Position;
            person.Transform.Position = Vector3.Lerp(from, to, 0.3f + 0.2f * k);
            person.Transform.Rotation = Engine.Rotation.LookRotation(to - from);
            var walk = person.AddComponent<FollowWayPoints>();
            walk.pathToFollow = path;
            walk.currentWayPointID = (k + 1) % corners.Length;
            walk.speed = WalkSpeed;
        }
    }
}
