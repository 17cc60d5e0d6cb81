using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>
/// The hook's attach volume: takes the first load tagged "PlacingBody" that enters while nothing is held, offers
/// the attach button for a second, and keeps the load until a placing task frees the hook. The loads named "place1"
/// to "place3" also switch their stage's indicators and arm their stage's pick volume.
/// </summary>
public sealed class AttachOnCollision_QR2 : Component
{
    /// <summary>The tag of the loads the hook takes.</summary>
    public const string LoadTag = "PlacingBody";

    private static readonly string[] StageLoads = { "place1", "place2", "place3" };

    /// <summary>The level controller, found at start.</summary>
    public GameManager? GM;
    /// <summary>The level's vehicle switcher, found two seconds after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The load that entered last while nothing was held.</summary>
    public SceneObject? PickObject;

    /// <summary>A load is attached.</summary>
    public static bool Picked;

    protected override void Start()
    {
        GM = SceneObject.FindObjectOfType<GameManager>();
        Picked = false;
        Invoke(LateGet, 2);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    protected override void OnTriggerEnter(Collider other)
    {
        var load = other.SceneObject;
        if (load.Tag != LoadTag || Picked) return;
        PickObject = load;
        GM!.AttachBtn!.SetActive(true);
        var fill = GM.AttachFilledImage!;
        fill.FillAmount = 0;
        fill.TweenFillAmount(1, 1).OnComplete(() => GM.AttachBtn.SetActive(false));
        Picked = true;
        load.Transform.SetParent(Transform);
        if (sv == null) return;
        var index = Array.IndexOf(StageLoads, load.Name);
        if (index >= 0)
        {
            sv.placingAnimation[index].SetActive(false);
            sv.PickAnimation[index].SetActive(true);
            sv.picks[index].GetComponent<BoxCollider>()!.Enabled = true;
        }
        KeepOrDropBody(load);
        if (load.GetComponent<BoxCollider>() is { } box)
        {
            Log.Debug("Enter");
            box.IsTrigger = true;
        }
        GM.AttachSound();
    }

    protected override void OnTriggerExit(Collider other) => GM!.AttachBtn!.SetActive(false);

    /// <summary>The attach button: attaches the remembered load. A load that a drop zone has already taken (it is no
    /// longer tagged "PlacingBody"), or none at all, is not taken again; the button just goes away.</summary>
    public void attach()
    {
        var load = PickObject;
        if (load.IsAlive() && load!.Tag == LoadTag)
        {
            Picked = true;
            load.Transform.SetParent(Transform);
            if (Preferences.Instance.Level != 4)
            {
                if (load.GetComponent<BoxCollider>() is { } box)
                {
                    var size = box.Size;
                    var center = box.Center;
                    SceneObject.DestroyImmediate(box);
                    var plain = load.AddComponent<BoxCollider>();
                    plain.Size = size;
                    plain.Center = center;
                }
                SceneObject.Destroy(load.GetComponent<Rigidbody>());
            }
        }
        GM!.AttachBtn!.SetActive(false);
    }

    /// <summary>Frees (false) or marks as held (true) the hook; the placing tasks free it once a load is placed.</summary>
    public void SetPicked(bool value) => Picked = value;

    // Level 4 keeps the load's rigid body; held kinematic, it rides the hook instead of falling through the world
    // once its collider has become a trigger.
    private static void KeepOrDropBody(SceneObject load)
    {
        var body = load.GetComponent<Rigidbody>();
        if (body == null) return;
        if (Preferences.Instance.Level == 4) body.IsKinematic = true;
        else SceneObject.Destroy(body);
    }
}
