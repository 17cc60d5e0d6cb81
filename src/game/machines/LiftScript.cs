using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>
/// The lift of level 8, on its platform. When the level's vehicle arrives in the platform's volume the level is
/// handed over from driving to lifting; then buttons move the platform and its fork part up and down.
/// </summary>
public sealed class LiftScript : Component
{
    /// <summary>The platform's local height when up and when down.</summary>
    public const float PlatformUp = 7.75f, PlatformDown = 0.5f;
    /// <summary>The fork part's local height when up and when down.</summary>
    public const float ForkUp = 2.6f, ForkDown = 0.2244507f;

    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The active level's switcher, found 2 s after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The briefing, found 2 s after start.</summary>
    public MissionUI? MUI;
    /// <summary>The platform is up, for the toggle.</summary>
    public bool LIftbool;
    /// <summary>The fork part is up, for the toggle.</summary>
    public bool partbool;
    /// <summary>The fork part.</summary>
    public SceneObject? FortLiftPart;
    /// <summary>The platform's deck, whose underside stops on whatever lies beneath it.</summary>
    public BoxCollider? deck;

    // How far under the deck a lowering platform looks for what is in its way: a few steps of its travel.
    private const float Clearance = 0.3f;
    // The points under the deck looked from, across and along: closer than anything the lift could come down on.
    private const int RaysAcross = 5, RaysAlong = 8;

    private int _vehicleInside;
    private bool _handedOver;
    private bool _lowering;

    protected override void Start()
    {
        lm = SceneObject.FindObjectOfType<LevelManager>();
        gm = SceneObject.FindObjectOfType<GameManager>();
        LIftbool = false;
        partbool = false;
        Invoke(Lateget, 2);
    }

    private void Lateget()
    {
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        // A vehicle that arrived before the lift was ready is still handed over.
        if (_vehicleInside > 0) HandOver();
    }

    private SceneObject Vehicle => lm!.playervehicles[7].Vehicles[0];

    private bool IsVehicle(Collider other) => other.SceneObject.Transform.IsChildOf(Vehicle.Transform);

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("Reached");
        // Only the level's vehicle hands over, and only once: traffic, the slab on its deck or a second entry would
        // otherwise repeat the hand-over and toggle the briefing away.
        if (!IsVehicle(other)) return;
        _vehicleInside++;
        if (sv != null) HandOver();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsVehicle(other)) _vehicleInside = Math.Max(0, _vehicleInside - 1);
    }

    private void HandOver()
    {
        if (_handedOver) return;
        _handedOver = true;
        sv!.VehiclesParts[4].SetActive(false);
        sv.VehiclesParts[5].SetActive(false);
        gm!.driveCamera!.SetActive(false);
        gm.orbitCamera!.SetActive(true);
        var look = gm.orbitCamera.GetComponent<FreeLookCamera>()!;
        look.closestDistance = 20;
        look.target = Vehicle.Transform;
        Vehicle.GetComponent<Rigidbody>()!.Drag = 1;
        gm.lift!.SetActive(true);
        MUI!.ShowPage(1);
    }

    /// <summary>Raises the platform.</summary>
    public void LiftUp()
    {
        Raise();
        gm!.LiftPlaySound();
    }

    /// <summary>Lowers the platform.</summary>
    public void LiftDown()
    {
        Lower();
        gm!.LiftPlaySound();
    }

    /// <summary>Raises the platform, or lowers it when the toggle says it is up.</summary>
    public void LiftUPDown()
    {
        if (LIftbool) Lower();
        else Raise();
        LIftbool = !LIftbool;
    }

    /// <summary>Raises the fork part.</summary>
    public void liftPartUp()
    {
        FortLiftPart!.Transform.TweenLocalMoveY(ForkUp, 2);
        gm!.LiftPlaySound();
    }

    /// <summary>Lowers the fork part.</summary>
    public void liftPartDown()
    {
        FortLiftPart!.Transform.TweenLocalMoveY(ForkDown, 2);
        gm!.LiftPlaySound();
    }

    /// <summary>Raises the fork part, or lowers it when the toggle says it is up.</summary>
    public void LifpartUPDOWN()
    {
        FortLiftPart!.Transform.TweenLocalMoveY(partbool ? ForkDown : ForkUp, 2);
        partbool = !partbool;
    }

    private void Raise()
    {
        _lowering = false;
        Transform.TweenLocalMoveY(PlatformUp, 5);
    }

    private void Lower()
    {
        _lowering = true;
        Transform.TweenLocalMoveY(PlatformDown, 5);
    }

    // A platform coming down on a vehicle would press it through the ground: the lift stops over what is beneath.
    protected override void FixedUpdate()
    {
        if (!_lowering) return;
        var left = Transform.LocalPosition.Y - PlatformDown;
        if (left <= 0)
        {
            _lowering = false;
            return;
        }
        if (!SomethingUnderTheDeck(MathF.Min(left, Clearance))) return;
        Tween.Kill(Transform);
        _lowering = false;
    }

    private bool SomethingUnderTheDeck(float within)
    {
        if (deck == null) return false;
        for (var i = 0; i < RaysAcross; i++)
        {
            for (var j = 0; j < RaysAlong; j++)
            {
                var across = (float)i / (RaysAcross - 1) - 0.5f;
                var along = (float)j / (RaysAlong - 1) - 0.5f;
                var under = deck.Transform.TransformPoint(deck.Center + deck.Size * new Vector3(across, -0.5f, along));
                if (PhysicsWorld.Raycast(under, -Vector3.UnitY, out _, within, PhysicsWorld.DefaultRaycastLayers, Transform)) return true;
            }
        }
        return false;
    }
}
