using Buildtown.Engine;

namespace Buildtown.Game.Machines;

/// <summary>A pallet jack whose lifter rises or sinks while its up or down button is held, between fixed heights.</summary>
public sealed class PalletJack : Component
{
    /// <summary>The lifter's highest and lowest local heights.</summary>
    public const float Top = 2.2f, Bottom = -0.2f;

    /// <summary>The lifting part.</summary>
    public SceneObject? lifter;
    /// <summary>The lifter's speed, units per second.</summary>
    public float moveSpeed = 2;
    /// <summary>The up button is held.</summary>
    public bool moveUp;
    /// <summary>The down button is held.</summary>
    public bool moveDown;

    public void UpPointerDown() => moveUp = true;
    public void UpPointerUp() => moveUp = false;
    public void DownPointerDown() => moveDown = true;
    public void DownPointerUp() => moveDown = false;

    protected override void FixedUpdate()
    {
        var t = lifter!.Transform;
        if (moveUp)
        {
            Log.Debug("Lifter y: " + t.Position.Y);
            if (t.LocalPosition.Y >= Top) return;
            t.Translate(System.Numerics.Vector3.UnitY * moveSpeed * Time.FixedDeltaTime);
        }
        if (moveDown)
        {
            Log.Debug("Lifter y: " + t.Position.Y);
            if (t.LocalPosition.Y <= Bottom) return;
            t.Translate(-System.Numerics.Vector3.UnitY * moveSpeed * Time.FixedDeltaTime);
        }
    }
}
