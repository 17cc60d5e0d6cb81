using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Rendering;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The house of the interior levels on its own block: four rooms under an open top, a garden with trees and a drive
/// in front. The rooms' furnishings belong to the level roots. The walls are drawn one by one (not merged), so that
/// the room views can leave out those in their way.
/// </summary>
internal static class House
{
    private const float Wall = 0.3f;

    /// <summary>Builds the house; returns the renderers of its walls.</summary>
    public static MeshRenderer[] Build()
    {
        var house = new SceneObject("House");
        house.Transform.Position = WorldLayout.House;
        var size = WorldLayout.HouseSize;
        var t = house.Transform;
        Shapes.Box(t, "Yard", WorldPalette.Grass, new Vector3(WorldLayout.BlockSize, 0.1f, WorldLayout.BlockSize), new Vector3(0, 0.05f, 0));
        Shapes.Box(t, "Drive", WorldPalette.Pavement, new Vector3(8, 0.12f, 18), new Vector3(0, 0.06f, size.Z / 2 + 9));
        for (var i = 0; i < WorldLayout.RoomCentres.Length; i++)
        {
            var floor = i == 1 || i == 3 ? WorldPalette.Tiles : WorldPalette.Floor;
            var centre = WorldLayout.RoomCentres[i];
            Shapes.Box(t, "Room Floor", floor, new Vector3(size.X / 2 - Wall, 0.2f, size.Z / 2 - Wall), centre + new Vector3(0, 0.1f, 0));
        }
        Shapes.Box(t, "Front Step", WorldPalette.Concrete, new Vector3(3, 0.2f, 1.2f), new Vector3(-6, 0.1f, size.Z / 2 + 0.6f));
        foreach (var x in new[] { 14f, 20f }) Town.Tree(t, new Vector3(x, 0, -18));
        Shapes.MarkStatic(house);
        var walls = new SceneObject("House Walls", t);
        Walls(walls.Transform, size);
        ParkedCars();
        return walls.GetComponentsInChildren<MeshRenderer>();
    }

    /// <summary>Two cars parked beside the house, braked: they only take a knock.</summary>
    private static void ParkedCars()
    {
        var parking = new SceneObject("House Parking");
        parking.Transform.Position = WorldLayout.House + new Vector3(22, 0, -8);
        var paints = new[] { WorldPalette.CarWhite, WorldPalette.CabRed };
        for (var i = 0; i < paints.Length; i++)
        {
            var car = Vehicles.Car(parking.Transform, "Parked Car " + i, paints[i]);
            car.Tag = "Untagged";
            car.Transform.LocalPosition = new Vector3(0, 0, 5 * i);
            car.GetComponent<VehicleController>()!.Enabled = false;
        }
    }

    private static void Walls(Transform t, Vector3 size)
    {
        float hx = size.X / 2, hz = size.Z / 2, h = size.Y;
        var outer = WorldPalette.Walls[0];
        // Front wall with a door into the bedroom; the other outer walls are whole.
        Solid(t, "Front Wall", outer, new Vector3(hx - 7.5f, h, Wall), new Vector3(-hx + (hx - 7.5f) / 2, h / 2, hz));
        Solid(t, "Front Wall", outer, new Vector3(hx + 4.5f, h, Wall), new Vector3(hx - (hx + 4.5f) / 2, h / 2, hz));
        Solid(t, "Back Wall", outer, new Vector3(size.X, h, Wall), new Vector3(0, h / 2, -hz));
        Solid(t, "Side Wall", outer, new Vector3(Wall, h, size.Z), new Vector3(-hx, h / 2, 0));
        Solid(t, "Side Wall", outer, new Vector3(Wall, h, size.Z), new Vector3(hx, h / 2, 0));
        // Inner walls: the bedroom and the kitchen open into each other through a wide opening; doors elsewhere.
        Solid(t, "Inner Wall", WorldPalette.InnerWall, new Vector3(Wall, h, 3f), new Vector3(0, h / 2, hz - 1.5f));
        Solid(t, "Inner Wall", WorldPalette.InnerWall, new Vector3(Wall, h, hz - 2), new Vector3(0, h / 2, -(hz - 2) / 2 - 2));
        Solid(t, "Hall Wall", WorldPalette.InnerWall, new Vector3(hx - 1.5f, h, Wall), new Vector3(-hx + (hx - 1.5f) / 2, h / 2, 0));
        Solid(t, "Hall Wall", WorldPalette.InnerWall, new Vector3(hx - 1.5f, h, Wall), new Vector3(hx - (hx - 1.5f) / 2, h / 2, 0));
    }

    private static void Solid(Transform t, string name, Material material, Vector3 size, Vector3 at) =>
        Shapes.SolidBox(t, name, material, size, at, isStatic: false);
}
