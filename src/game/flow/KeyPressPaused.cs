using Buildtown.Engine;
using Buildtown.Engine.Controls;

namespace Buildtown.Game.Flow;

/// <summary>Developer keys for the game speed: freeze, very slow, slow and normal.</summary>
public sealed class KeyPressPaused : Component
{
    public int motionSlow0 = (int)Key.Alpha7;
    public int motionSlow1 = (int)Key.Alpha8;
    public int motionMedium = (int)Key.Alpha9;
    public int motionFast = (int)Key.Alpha0;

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
