using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The level-2 hole that the excavator fills with sand: while its bucket, arm or boom is inside the hole's volume a
/// dumped bucket load raises the sand. The second load completes level 2 three seconds later.
/// </summary>
public sealed class HoleFill : Component
{
    private static readonly string[] ExcavatorParts = { "Hand", "Arm", "LBow" };

    /// <summary>The sand surface inside the hole.</summary>
    public SceneObject? fillSand;
    /// <summary>A part of the excavator is inside the hole's volume.</summary>
    public bool areaFill;
    /// <summary>Partners found at start.</summary>
    public GameManager? gm;
    public SwitchVehicle? sv;
    /// <summary>The first load has been poured.</summary>
    public bool twoDrop;

    private readonly HashSet<Collider> _partsInside = new();

    protected override void Start()
    {
        areaFill = false;
        twoDrop = false;
        gm = SceneObject.FindObjectOfType<GameManager>();
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("Ennter: " + other.Name);
        if (!IsExcavatorPart(other)) return;
        Log.Debug("EnnterR: " + other.Name);
        _partsInside.Add(other);
        areaFill = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The bucket is tipped with the arm and boom over the hole too; one of them leaving must not lose the drop.
        _partsInside.Remove(other);
        _partsInside.RemoveWhere(part => part.IsDestroyed || !part.IsActiveAndEnabled);
        areaFill = _partsInside.Count > 0;
    }

    /// <summary>Pours one load into the hole while the excavator is over it.</summary>
    public void FillSand()
    {
        if (!areaFill) return;
        var marker = sv!.VehiclesParts[3].Transform;
        if (!twoDrop)
        {
            fillSand!.Transform.TweenLocalMoveY(-0.85f, 2);
            twoDrop = true;
            marker.TweenScale(new Vector3(1.5f), 2);
            return;
        }
        fillSand!.Transform.TweenLocalMoveY(-0.56f, 2);
        marker.TweenScale(new Vector3(0.5f), 2);
        if (Preferences.Instance.Level == 2) Invoke(LateLevelCompleteUP, 3);
    }

    public void LateLevelCompleteUP() => gm!.LevelComplete();

    private static bool IsExcavatorPart(Collider other) => Array.IndexOf(ExcavatorParts, other.Name) >= 0;
}
