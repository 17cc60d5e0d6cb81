using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>The controls made for <see cref="MobileCran"/>: reads "CraneL&amp;R" and "CraneU&amp;D" each frame and acts
/// on neither.</summary>
public sealed class MobileCraneControlls : Component
{
    /// <summary>The crane these controls were made for.</summary>
    public MobileCran? mc;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;

    protected override void Start() => gm = SceneObject.FindObjectOfType<GameManager>();

    protected override void Update()
    {
        Input.GetAxis("CraneL&R");
        Input.GetAxis("CraneU&D");
    }
}
