using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// Wall painting: the player aims the spray nozzle with two named axes; every wall part the spray volume touches takes
/// its painted material and counts one touch; the bar shows the painted share and 100 touches complete the level.
/// </summary>
public sealed class PaintingMachine : Component
{
    /// <summary>The nozzle, turned about its local X and Y axes.</summary>
    public SceneObject? rotatePart;
    /// <summary>Current vertical turning: -1, 0 or 1.</summary>
    public int stateUpDown;
    /// <summary>Current horizontal turning: -1, 0 or 1.</summary>
    public int stateLifRight;
    /// <summary>The named axis that turns the nozzle sideways.</summary>
    public string horizontalAxis = "";
    /// <summary>The named axis that tilts the nozzle.</summary>
    public string verticalAxis = "";
    /// <summary>Fill amount: the painted share.</summary>
    public Image? progressBar;
    /// <summary>The painted material of parts named "wall".</summary>
    public Material? wall;
    /// <summary>The painted material of parts named "windowcopy".</summary>
    public Material? windowcopy;
    /// <summary>The painted material list of parts named "wall&amp;rootexture".</summary>
    public Material[] mat = Array.Empty<Material>();
    /// <summary>The painted material list of parts named "window1&amp;wall".</summary>
    public Material[] mat1 = Array.Empty<Material>();
    /// <summary>Painted touches; class-wide, 0 at start.</summary>
    public static int count;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The last painted share.</summary>
    public float value;

    /// <summary>The touches that paint the whole site.</summary>
    public const int TouchesToFinish = 100;

    protected override void Start()
    {
        count = 0;
        gm = SceneObject.FindObjectOfType<GameManager>();
    }

    protected override void FixedUpdate()
    {
        var horizontal = Input.GetAxis(horizontalAxis);
        var vertical = Input.GetAxis(verticalAxis);
        if (horizontal > 0.5f) stateLifRight = 1;
        else if (horizontal < -0.5f) stateLifRight = -1;
        else if (vertical > 0.5f) stateUpDown = 1;
        else if (vertical < -0.5f) stateUpDown = -1;
        else stateUpDown = stateLifRight = 0;
        if (rotatePart == null) return;
        var nozzle = rotatePart.Transform;
        var euler = nozzle.LocalEulerAngles;
        if (stateUpDown == -1)
        {
            if (nozzle.EulerAngles.X <= 48) return;
            euler.X += 0.4f;
        }
        else if (stateUpDown == 1) euler.X -= 0.4f;
        if (stateLifRight == -1) euler.Y -= 0.5f;
        else if (stateLifRight == 1) euler.Y += 0.5f;
        nozzle.LocalEulerAngles = euler;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var renderer = other.SceneObject.GetComponent<MeshRenderer>();
        switch (other.SceneObject.Name)
        {
            case "wall":
                Paint(renderer, wall);
                break;
            case "window1&wall":
                Paint(renderer, mat1);
                break;
            case "windowcopy":
                Paint(renderer, windowcopy);
                break;
            case "wall&rootexture":
                Paint(renderer, mat);
                break;
        }
        value = count / (float)TouchesToFinish;
        if (progressBar != null) progressBar.FillAmount = value;
        if (count >= TouchesToFinish) gm?.LevelComplete();
    }

    private static void Paint(MeshRenderer? renderer, Material? material)
    {
        if (renderer != null && material != null) renderer.SharedMaterial = material;
        count++;
    }

    private static void Paint(MeshRenderer? renderer, Material[] materials)
    {
        if (renderer != null && materials.Length > 0) renderer.SharedMaterials = materials;
        count++;
    }
}
