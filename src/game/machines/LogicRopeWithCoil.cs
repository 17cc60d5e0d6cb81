using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Packages.Rope;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>Pays a simulated rope out while the lower button is held and hauls it in while the raise button is held,
/// at <see cref="RopeExtensionSpeed"/>, within the rope's extensible length.</summary>
public sealed class LogicRopeWithCoil : Component
{
    /// <summary>The simulated rope.</summary>
    public Rope? Rope;
    /// <summary>Rope length paid out or hauled in per second.</summary>
    public float RopeExtensionSpeed;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The wanted rope extension.</summary>
    public float m_fRopeExtension;
    /// <summary>The lower and raise buttons are held.</summary>
    public bool down_Pressed, up_Pressed;
    /// <summary>The rope's sound.</summary>
    public AudioClip? clipRope;

    private AudioSource? _ropeSound;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        _ropeSound = MachineSounds.AddSource(SceneObject, clipRope);
        m_fRopeExtension = Rope != null ? Rope.CurrentExtension : 0;
        down_Pressed = false;
        up_Pressed = false;
    }

    /// <summary>Press of the lower button.</summary>
    public void OnDown_Down() => SetHeld(ref down_Pressed, true);
    /// <summary>Release of the lower button.</summary>
    public void OnDown_Up() => SetHeld(ref down_Pressed, false);
    /// <summary>Press of the raise button.</summary>
    public void OnUP_Down() => SetHeld(ref up_Pressed, true);
    /// <summary>Release of the raise button.</summary>
    public void OnUp_Up() => SetHeld(ref up_Pressed, false);

    private void SetHeld(ref bool flag, bool held)
    {
        flag = held;
        gm!.LateRopeLayerSet();
        _ropeSound.PlayUnlessPlaying();
    }

    protected override void Update()
    {
        if (down_Pressed) m_fRopeExtension += Time.DeltaTime * RopeExtensionSpeed;
        if (up_Pressed) m_fRopeExtension -= Time.DeltaTime * RopeExtensionSpeed;
        if (Rope == null) return;
        m_fRopeExtension = Math.Clamp(m_fRopeExtension, 0, Rope.extensibleLength);
        Rope.Extend(m_fRopeExtension - Rope.CurrentExtension);
    }
}
