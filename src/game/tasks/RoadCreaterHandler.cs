using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The road-laying machine's volume: each hidden road piece (tag "Road") it meets is laid: drawn, its marker
/// hidden, and retagged "Un" so it counts once. From the 76th piece the level completes two seconds later.
/// </summary>
public sealed class RoadCreaterHandler : Component
{
    private const int PiecesToLay = 75;

    /// <summary>Pieces laid by this volume.</summary>
    public int count;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;

    protected override void Start()
    {
        count = 0;
        gm = SceneObject.FindObjectOfType<GameManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("other" + other.Tag);
        if (other.Tag != "Road") return;
        count += 1;
        var piece = other.SceneObject;
        if (piece.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = true;
        if (piece.Transform.ChildCount > 0) piece.Transform.GetChild(0).SceneObject.SetActive(false);
        piece.Tag = "Un";
    }

    protected override void Update()
    {
        if (count > PiecesToLay) Invoke(lateLevelComplate, 2);
    }

    public void lateLevelComplate() => gm!.LevelComplete();
}
