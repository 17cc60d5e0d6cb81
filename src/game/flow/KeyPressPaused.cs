using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Controls;

namespace Buildtown.Game.Flow;

/// <summary>Developer keys for the game speed: freeze, very slow, slow and normal. They are function keys that no
/// binding uses, so that they never work a level button or a machine as well.</summary>
public sealed class KeyPressPaused : Component
{
    private const Key FreezeKey = Key.F5, VerySlowKey = Key.F6, SlowKey = Key.F7, NormalKey = Key.F8;

    /// <summary>The keys and what they do, for the keys overlay.</summary>
    public static readonly IReadOnlyList<HelpLine> Help =
    [
        new(ControlsHelp.KeyText(FreezeKey), "freeze the game"), new(ControlsHelp.KeyText(VerySlowKey), "very slow (0.05)"),
        new(ControlsHelp.KeyText(SlowKey), "slow (0.3)"), new(ControlsHelp.KeyText(NormalKey), "normal speed"),
    ];

    public int motionSlow0 = (int)FreezeKey;
    public int motionSlow1 = (int)VerySlowKey;
    public int motionMedium = (int)SlowKey;
    public int motionFast = (int)NormalKey;

    // The named keys of the four codes, looked up once rather than every frame.
    private string _freeze = "";
    private string _verySlow = "";
    private string _slow = "";
    private string _normal = "";

    protected override void Start()
    {
        _freeze = ((Key)motionSlow0).ToString();
        _verySlow = ((Key)motionSlow1).ToString();
        _slow = ((Key)motionMedium).ToString();
        _normal = ((Key)motionFast).ToString();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(_freeze)) Time.TimeScale = 0f;
        else if (Input.GetKeyDown(_verySlow)) Time.TimeScale = 0.05f;
        else if (Input.GetKeyDown(_slow)) Time.TimeScale = 0.3f;
        else if (Input.GetKeyDown(_normal)) Time.TimeScale = 1f;
    }
}
