using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// One of a parking bay's trigger volumes, numbered 1 to 4: it tells the bay whether a vehicle is inside it. Where
/// the level credits one vehicle with the parking, only that vehicle's volumes count, so a bulldozer or a passing
/// car never parks it; elsewhere any volume tagged as a vehicle, or named as a vehicle's front or back, does.
/// </summary>
public sealed class ParkingTrigger : Component
{
    /// <summary>Which trigger of the bay this is, 1 to 4.</summary>
    public int tNum;
    /// <summary>The bay, found at start.</summary>
    public ParkingManager? tManager;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;

    private static readonly string[] VehicleTags = { "Vehicle", "Trailer", "Player" };
    private static readonly string[] VehicleEnds = { "Trigger-Front", "Trigger-Back" };

    protected override void Start()
    {
        tManager = SceneObject.FindObjectOfType<ParkingManager>();
        gm = SceneObject.FindObjectOfType<GameManager>();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Counts(other)) return;
        Log.Debug(EnterLine(other.SceneObject.Tag));
        tManager!.SetOccupied(tNum, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Counts(other)) tManager!.SetOccupied(tNum, false);
    }

    // The line is written every step a vehicle stands in the volume: it is made again only when it would read otherwise.
    private string? _enteredTag;
    private int _enteredNumber;
    private string _enterLine = "";

    private string EnterLine(string tag)
    {
        if (!string.Equals(tag, _enteredTag, StringComparison.Ordinal) || tNum != _enteredNumber)
        {
            _enteredTag = tag;
            _enteredNumber = tNum;
            _enterLine = "Enter" + tag + tNum;
        }
        return _enterLine;
    }

    private bool Counts(Collider other)
    {
        var o = other.SceneObject;
        if (tManager!.CreditedVehicle is { } credited) return o.Transform.IsChildOf(credited.Transform);
        return Array.IndexOf(VehicleTags, o.Tag) >= 0 || Array.IndexOf(VehicleEnds, o.Name) >= 0;
    }

    /// <summary>After <paramref name="time"/> s, shows <paramref name="obj"/>; nothing calls it.</summary>
    public void check(SceneObject obj, float time) => StartSequence(LaterSteps.SetActiveAfter(obj, true, time));
}
