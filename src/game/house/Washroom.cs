/*
 * Swaps the washroom's fittings, one category at a time. The constructor ties each array of
 * options to its optional default object and storage key in a RoomCategory, and each Change method
 * here hands one category and an index to the inherited Change. The overridden properties tell the
 * base class which categories to store, in which order, and under which keys to look. The
 * scene-object fields are the shared state: categories read them through lambdas, so they may be
 * filled after construction.
 */
using Buildtown.Engine;

namespace Buildtown.Game.House;

/// <summary>The washroom of level 10: no doll and no test; it knows its first start by its wall key; back goes to the
/// drawing room.</summary>
public sealed class Washroom : RoomDecorator
{
    /// <summary>
    /// Starts empty rather than null, so its category has an array to read even when the scene
    /// assigns no options.
    /// </summary>
    public SceneObject[] commod = Array.Empty<SceneObject>();
    public SceneObject[] lowercabinet = Array.Empty<SceneObject>();
    public SceneObject[] walls = Array.Empty<SceneObject>();
    public SceneObject[] mirror = Array.Empty<SceneObject>();
    public SceneObject[] basin = Array.Empty<SceneObject>();
    public SceneObject[] bathtub = Array.Empty<SceneObject>();
    public SceneObject[] windows = Array.Empty<SceneObject>();
    public SceneObject[] floor = Array.Empty<SceneObject>();
    public SceneObject[] table = Array.Empty<SceneObject>();
    public SceneObject[] mat = Array.Empty<SceneObject>();
    public SceneObject[] cabinet = Array.Empty<SceneObject>();
    public SceneObject[] painting = Array.Empty<SceneObject>();
    /// <summary>
    /// Nothing in this class assigns the default objects, so each stays null until set from
    /// outside.
    /// </summary>
    public SceneObject? defaultcommod;
    public SceneObject? defaultbasin;
    public SceneObject? defaultFloor;
    public SceneObject? defaultWall;
    public SceneObject? defaultwindow;

    private readonly RoomCategory _commod, _lower, _wall, _mirror, _basin, _bathtub, _windows, _floor, _table, _mat, _cabinet, _painting;

    /// <summary>
    /// The lambdas capture this object and read its fields when called. Passing the arrays
    /// themselves would tie the categories to the empty ones present now.
    /// </summary>
    public Washroom()
    {
        _commod = new("commod", () => commod, () => defaultcommod, "Wcommod");
        // The null key means the choice is not remembered; windows and table are built the same
        // way, and all three are left out of StoreOrder.
        _lower = new("lowercabinet", () => lowercabinet, () => null, null);
        _wall = new("walls", () => walls, () => defaultWall, "Wwall");
        _mirror = new("mirror", () => mirror, () => null, "Wmirror");
        _basin = new("basin", () => basin, () => defaultbasin, "Wbasin");
        _bathtub = new("bathtub", () => bathtub, () => null, "Wbathtub");
        _windows = new("windows", () => windows, () => defaultwindow, null);
        _floor = new("floor", () => floor, () => defaultFloor, "Wfloor");
        _table = new("table", () => table, () => null, null);
        _mat = new("mat", () => mat, () => null, "Wmat");
        _cabinet = new("cabinet", () => cabinet, () => null, "Wcabinet");
        _painting = new("painting", () => painting, () => null, "Wpainting");
        // Must come after the categories are made, since the array copies their references and
        // would otherwise hold nulls. It lists the nine of twelve that have a key.
        StoreOrder = new[] { _wall, _painting, _floor, _mirror, _basin, _cabinet, _bathtub, _commod, _mat };
    }

    /// <summary>
    /// The same text as the wall category's key, so the two must be changed together.
    /// </summary>
    protected override string RestoreKey => "Wwall";
    protected override string Marker => "Wid";
    protected override RoomCategory[] StoreOrder { get; }
    protected override RoomCategory[] Tested => Array.Empty<RoomCategory>();

    public void commodChange(int index) => Change(_commod, index);
    public void lowercabinetChange(int index) => Change(_lower, index);
    public void wallChange(int index) => Change(_wall, index);
    public void mirrorChange(int index) => Change(_mirror, index);
    public void basinChange(int index) => Change(_basin, index);
    public void bathtubChange(int index) => Change(_bathtub, index);
    public void windowsChange(int index) => Change(_windows, index);
    public void floorChange(int index) => Change(_floor, index);
    public void tableChange(int index) => Change(_table, index);
    public void matChange(int index) => Change(_mat, index);
    public void cabinetChange(int index) => Change(_cabinet, index);
    public void paintingChange(int index) => Change(_painting, index);

    /// <summary>Has no effect: the washroom holds no doll animation.</summary>
    public void check() { }

    /// <summary>Goes back to the drawing room of level 9.</summary>
    public void back() => GoBackTo(9);
}
