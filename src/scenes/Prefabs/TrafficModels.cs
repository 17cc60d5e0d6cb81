using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.City;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The town's cars and vans: low-poly bodies on four wheels, facing +Z with their origin on the ground, each driven
/// by a traffic mover and solid to the player's vehicles (a kinematic body with one box collider).
/// </summary>
public static class TrafficModels
{
    /// <summary>The body shapes of the town's traffic.</summary>
    public enum Shape
    {
        /// <summary>A saloon with a boot.</summary>
        Saloon,
        /// <summary>A short hatchback.</summary>
        Hatchback,
        /// <summary>A high box van.</summary>
        Van,
    }

    /// <summary>Metres per second of the town's traffic: a road is crossed within a car's 45 s life.</summary>
    public const float CruiseSpeed = 11;

    /// <summary>A traffic car of <paramref name="shape"/> in <paramref name="paint"/>.</summary>
    public static SceneObject Car(Transform? parent, string name, Shape shape, Material paint)
    {
        var root = Body(parent, name, shape, paint);
        var (length, width, _) = Measures(shape);
        var mover = root.AddComponent<TrafficMover>();
        mover.speed = CruiseSpeed;
        mover.halfWidth = width / 2 - 0.1f;
        mover.lookAhead = 6 + length / 2;
        return root;
    }

    /// <summary>The car of <paramref name="shape"/> in <paramref name="paint"/> without a driver: whatever moves it
    /// gives it its way.</summary>
    public static SceneObject Body(Transform? parent, string name, Shape shape, Material paint)
    {
        var (length, width, height) = Measures(shape);
        var root = new SceneObject(name, parent) { Tag = "Traffic" };
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height - 0.2f, length);
        box.Center = new Vector3(0, 0.2f + (height - 0.2f) / 2, 0);
        var t = root.Transform;
        var sill = 0.75f;
        Shapes.Box(t, "Body", paint, new Vector3(width, sill - 0.25f, length), new Vector3(0, 0.25f + (sill - 0.25f) / 2, 0));
        switch (shape)
        {
            case Shape.Saloon:
                Cabin(t, paint, width, new Vector3(0, sill, -0.2f), 2.2f, height - sill);
                break;
            case Shape.Hatchback:
                Cabin(t, paint, width, new Vector3(0, sill, -0.35f), 2.3f, height - sill);
                break;
            default:
                Shapes.Box(t, "Cab", paint, new Vector3(width, 0.9f, 1.2f), new Vector3(0, sill + 0.45f, length / 2 - 0.9f));
                Shapes.Box(t, "Windscreen", WorldPalette.Glass, new Vector3(width - 0.2f, 0.6f, 0.05f), new Vector3(0, sill + 0.5f, length / 2 - 0.28f));
                Shapes.Box(t, "Cargo Box", WorldPalette.CarWhite, new Vector3(width, height - sill, length - 1.5f),
                    new Vector3(0, sill + (height - sill) / 2, -0.75f));
                Shapes.Box(t, "Stripe", paint, new Vector3(width + 0.02f, 0.3f, length - 1.6f), new Vector3(0, sill + 0.6f, -0.75f));
                break;
        }
        Lamps(t, width, length);
        var axle = length / 2 - 0.85f;
        foreach (var z in new[] { axle, -axle })
            foreach (var side in new[] { -1f, 1f })
                Shapes.Cylinder(t, "Wheel", WorldPalette.Tyre, 0.34f, 0.3f, new Vector3(side * (width / 2 - 0.12f), 0.34f, z), new Vector3(0, 0, 90),
                    coarse: true);
        return root;
    }

    private static (float Length, float Width, float Height) Measures(Shape shape) => shape switch
    {
        Shape.Saloon => (4.4f, 1.8f, 1.45f),
        Shape.Hatchback => (3.6f, 1.7f, 1.5f),
        _ => (5f, 2f, 2.4f),
    };

    /// <summary>The passenger cabin: a roof over glass, narrower than the body and sloping at both screens.</summary>
    private static void Cabin(Transform t, Material paint, float width, Vector3 at, float length, float height)
    {
        Shapes.Box(t, "Glasshouse", WorldPalette.Glass, new Vector3(width - 0.16f, height - 0.12f, length), at + new Vector3(0, (height - 0.12f) / 2, 0));
        Shapes.Box(t, "Roof", paint, new Vector3(width - 0.12f, 0.12f, length - 0.5f), at + new Vector3(0, height - 0.06f, 0));
    }

    /// <summary>A lamp bar across the front and one across the back: few parts, since the town has many cars.</summary>
    private static void Lamps(Transform t, float width, float length)
    {
        Shapes.Box(t, "Head Lamps", WorldPalette.HeadLamp, new Vector3(width - 0.3f, 0.14f, 0.05f), new Vector3(0, 0.6f, length / 2));
        Shapes.Box(t, "Tail Lamps", WorldPalette.TailLamp, new Vector3(width - 0.3f, 0.14f, 0.05f), new Vector3(0, 0.6f, -length / 2));
    }
}
