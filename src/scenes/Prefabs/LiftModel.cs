using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The goods lift of level 8: a lattice mast of two columns with a cross-braced back, a drive-on platform with
/// guard rails and a ramp that runs up the mast, and a fork carriage on the platform's side.
/// </summary>
public static class LiftModel
{
    /// <summary>The platform's deck: where a vehicle stands, relative to the platform.</summary>
    public static readonly Vector3 DeckSize = new(4f, 0.25f, 7f);
    /// <summary>The height of the mast.</summary>
    public const float MastHeight = 12;

    /// <summary>The lift with its base at the holder; returns the platform (to carry the lift's component and volume)
    /// and the fork carriage.</summary>
    public static (SceneObject Lift, SceneObject Platform, SceneObject Fork) Build(Transform parent, string name = "Lift")
    {
        var lift = new SceneObject(name, parent);
        var t = lift.Transform;
        Shapes.Box(t, "Lift Footing", WorldPalette.Concrete, new Vector3(6, 0.3f, 9), new Vector3(0, 0.15f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(t, "Mast Column", WorldPalette.CraneOrange, new Vector3(0.4f, MastHeight, 0.4f), new Vector3(side * 2.4f, MastHeight / 2, -3.8f));
            for (var y = 1f; y < MastHeight; y += 1.5f)
            {
                var brace = Shapes.Box(t, "Mast Brace", WorldPalette.Steel, new Vector3(5.2f, 0.08f, 0.08f), new Vector3(0, y, -3.8f));
                brace.Transform.LocalEulerAngles = new Vector3(0, 0, side * 16);
            }
        }
        Shapes.Box(t, "Mast Head", WorldPalette.CraneOrange, new Vector3(5.2f, 0.5f, 0.6f), new Vector3(0, MastHeight, -3.8f));

        var platform = new SceneObject("Lift Platform", t);
        platform.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var p = platform.Transform;
        Shapes.SolidBox(p, "Deck", WorldPalette.Metal, DeckSize, new Vector3(0, -DeckSize.Y / 2, 0), isStatic: false);
        for (var i = 0; i < 7; i++)
            Shapes.Box(p, "Deck Tread", WorldPalette.Steel, new Vector3(DeckSize.X, 0.02f, 0.08f), new Vector3(0, 0.01f, -3 + i));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(p, "Guard Rail", WorldPalette.MachineYellow, new Vector3(0.06f, 0.06f, DeckSize.Z), new Vector3(side * 1.97f, 1.0f, 0));
            for (var z = -3f; z <= 3f; z += 1.5f)
                Shapes.Box(p, "Rail Post", WorldPalette.MachineYellow, new Vector3(0.06f, 1.0f, 0.06f), new Vector3(side * 1.97f, 0.5f, z));
            Shapes.Box(p, "Carriage Shoe", WorldPalette.Steel, new Vector3(0.6f, 0.8f, 0.6f), new Vector3(side * 2.4f, 0.2f, -3.8f));
        }
        var ramp = Shapes.Box(p, "Drive-on Ramp", WorldPalette.Steel, new Vector3(3.6f, 0.08f, 1.2f), new Vector3(0, -0.2f, 4.05f));
        ramp.Transform.LocalEulerAngles = new Vector3(12, 0, 0);

        var fork = new SceneObject("Fork Carriage", p);
        fork.Transform.LocalPosition = new Vector3(2.6f, 0.2244507f, 0);
        var f = fork.Transform;
        Shapes.Box(f, "Fork Backrest", WorldPalette.CraneOrange, new Vector3(0.12f, 1.2f, 2.2f), new Vector3(0, 0.6f, 0));
        foreach (var z in new[] { -0.6f, 0.6f })
            Shapes.Box(f, "Fork Tine", WorldPalette.Steel, new Vector3(1.6f, 0.08f, 0.18f), new Vector3(0.85f, 0.04f, z));
        return (lift, platform, fork);
    }
}
