using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// One blasting target: the excavator's bucket touching it sets it off once, and the shared percentage display counts
/// up by 10; a second after the tenth target has gone off the level is complete.
/// </summary>
public sealed class BlastHandler : Component
{
    /// <summary>The target, hidden when it goes off.</summary>
    public SceneObject? Obj;
    /// <summary>The explosion, shown when it goes off.</summary>
    public SceneObject? Blast;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>Targets gone off; class-wide, 0 at start.</summary>
    public static int count;
    /// <summary>The percentage shown before the latest explosion; class-wide.</summary>
    public static int precount;
    /// <summary>Shows the percentage.</summary>
    public Text? text;
    /// <summary>The completion is scheduled.</summary>
    public bool updateStop;
    /// <summary>The percentage display, shown at start in the first level.</summary>
    public SceneObject? TextObj;

    protected override void Start()
    {
        count = 0;
        precount = 0;
        updateStop = false;
        gm = SceneObject.FindObjectOfType<GameManager>();
        if (Preferences.Instance.Level == 1) TextObj?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("Enter collision" + precount);
        if (other.SceneObject.Name != "Hand") return;
        var volume = GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = false;
        Obj?.SetActive(false);
        Blast?.SetActive(true);
        count++;
        precount = count * 10 - 10;
        var shown = precount;
        Tween.To(() => shown, value =>
        {
            shown = value;
            if (text != null) text.Value = value + "%";
        }, count * 10, 0.25f);
    }

    protected override void Update()
    {
        if (updateStop || count <= 9) return;
        Invoke(lateLevelComplete, 1);
        updateStop = true;
    }

    private void lateLevelComplete() => gm!.LevelComplete();
}
