/*
 * Swaps the drawing room's furniture and surfaces by category, tests them for completion and moves
 * to the neighbouring rooms. The constructor wraps the scene arrays in RoomCategory objects and
 * sorts those into a stored list and a tested list, which overlap but differ. Change methods send
 * a category and an index to the inherited Change; check, next and back also rely on inherited
 * methods. The arrays and defaults are read through lambdas at the time of use, so the scene may
 * assign them after construction.
 */
using Buildtown.Engine;

namespace Buildtown.Game.House;

/// <summary>The drawing room of level 9: its windows and fridge are not remembered, and it knows its first start by
/// its wall key; next goes on to the washroom, back to the kitchen.</summary>
#pragma warning disable CS8981 // the game's own name for it
public sealed class drawingroom : DollRoom
#pragma warning restore CS8981
{
    public SceneObject[] fridge = Array.Empty<SceneObject>();
    public SceneObject[] lowercabinet = Array.Empty<SceneObject>();
    public SceneObject[] walls = Array.Empty<SceneObject>();
    public SceneObject[] sofa = Array.Empty<SceneObject>();
    public SceneObject[] fans = Array.Empty<SceneObject>();
    public SceneObject[] curtains = Array.Empty<SceneObject>();
    public SceneObject[] windows = Array.Empty<SceneObject>();
    public SceneObject[] floor = Array.Empty<SceneObject>();
    public SceneObject[] table = Array.Empty<SceneObject>();
    public SceneObject[] mat = Array.Empty<SceneObject>();
    public SceneObject[] lcdcabinet = Array.Empty<SceneObject>();
    public SceneObject[] painting = Array.Empty<SceneObject>();
    public SceneObject? defaultsofa;
    /// <summary>Not used by this room.</summary>
    public SceneObject? defaultuppercabinet;
    public SceneObject? defaultFloor;
    public SceneObject? defaultWall;
    public SceneObject? defaultwindow;

    private readonly RoomCategory _fans, _lcd, _painting, _lower, _wall, _sofa, _curtains, _windows, _floor, _mat, _table, _fridge;

    public drawingroom()
    {
        _fans = new("fans", () => fans, () => null, "Drfan");
        _lcd = new("lcdcabinet", () => lcdcabinet, () => null, "Drlcdcabinet");
        _painting = new("painting", () => painting, () => null, "Drpainting");
        // The key does not follow the category's name here: lowercabinet is kept under
        // "Drcabinet". Keys should be left as they are, since choices already stored under an old
        // key would not be found under a new one.
        _lower = new("lowercabinet", () => lowercabinet, () => null, "Drcabinet");
        _wall = new("walls", () => walls, () => defaultWall, "Drwall");
        _sofa = new("sofa", () => sofa, () => defaultsofa, "Drsofa");
        _curtains = new("curtains", () => curtains, () => null, "Drcurtain");
        // Without a key but with a default: the windows are tested below although their choice is
        // not stored.
        _windows = new("windows", () => windows, () => defaultwindow, null);
        _floor = new("floor", () => floor, () => defaultFloor, "Drfloor");
        _mat = new("mat", () => mat, () => null, "Drmat");
        _table = new("table", () => table, () => null, "Drtable");
        _fridge = new("fridge", () => fridge, () => null, null);
        // Ten of the twelve categories, exactly those with a key; windows and fridge are absent
        // because there is no key to store them under.
        StoreOrder = new[] { _wall, _painting, _curtains, _table, _lower, _floor, _sofa, _lcd, _fans, _mat };
        // Also ten, but another ten: windows are in, while table and fridge are out. The table is
        // thus stored without being tested, and the fridge is neither.
        Tested = new[] { _fans, _lcd, _painting, _lower, _wall, _sofa, _curtains, _windows, _floor, _mat };
    }

    /// <summary>
    /// Repeats the wall category's key, unlike the marker, which is a key of its own; renaming the
    /// wall key means changing this text too.
    /// </summary>
    protected override string RestoreKey => "Drwall";
    protected override string Marker => "Drid";
    protected override RoomCategory[] StoreOrder { get; }
    protected override RoomCategory[] Tested { get; }
    /// <summary>
    /// Evaluated at each access and returns the very object that stands third in StoreOrder, so it
    /// can be matched by reference.
    /// </summary>
    protected override RoomCategory EnterLoggedAfter => _curtains;

    public void fansChange(int index) => Change(_fans, index);
    public void lcdcabinetChange(int index) => Change(_lcd, index);
    public void paintingChange(int index) => Change(_painting, index);
    public void lowercabinetChange(int index) => Change(_lower, index);
    public void wallChange(int index) => Change(_wall, index);
    public void sofaChange(int index) => Change(_sofa, index);
    public void curtainsChange(int index) => Change(_curtains, index);
    public void windowsChange(int index) => Change(_windows, index);
    public void floorChange(int index) => Change(_floor, index);
    public void matChange(int index) => Change(_mat, index);
    public void tableChange(int index) => Change(_table, index);

    public void fridgeChange(int index)
    {
        // Written before the change, so the line appears in the log whatever Change then does with
        // the index.
        Log.Debug("ee");
        Change(_fridge, index);
    }

    /// <summary>The completion test.</summary>
    public void check() => Test();

    /// <summary>Goes on to the washroom of level 10.</summary>
    public void next() => GoOnTo(10);

    /// <summary>Goes back to the kitchen of level 8.</summary>
    public void back() => GoBackTo(8);
}
