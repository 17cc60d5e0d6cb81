/*
 * Swaps the kitchen's furniture and surfaces by category, tests them for completion and links the
 * rooms on either side. Each RoomCategory made in the constructor joins an array, a default and a
 * key, and the two lists built from them steer the inherited storing and testing. A Change method
 * only picks the category; the work on the index is done by the inherited Change. Scene arrays and
 * defaults are looked up through lambdas when needed, so they can be replaced while the categories
 * stay the same.
 */
using Buildtown.Engine;

namespace Buildtown.Game.House;

/// <summary>The kitchen of level 8: its fans are not remembered; next goes on to the drawing room, back to the bedroom.</summary>
#pragma warning disable CS8981 // the game's own name for it
public sealed class kitchen : DollRoom
#pragma warning restore CS8981
{
    public SceneObject[] fridge = Array.Empty<SceneObject>();
    public SceneObject[] lowercabinet = Array.Empty<SceneObject>();
    public SceneObject[] walls = Array.Empty<SceneObject>();
    public SceneObject[] uppercabinet = Array.Empty<SceneObject>();
    public SceneObject[] fans = Array.Empty<SceneObject>();
    public SceneObject[] curtains = Array.Empty<SceneObject>();
    public SceneObject[] windows = Array.Empty<SceneObject>();
    public SceneObject[] floor = Array.Empty<SceneObject>();
    public SceneObject[] table = Array.Empty<SceneObject>();
    public SceneObject[] chairs = Array.Empty<SceneObject>();
    /// <summary>
    /// Optional like the other defaults; fridge, fans, curtains, table and chairs have no such
    /// field and give null instead.
    /// </summary>
    public SceneObject? defaultlowerCabinet;
    public SceneObject? defaultuppercabinet;
    public SceneObject? defaultFloor;
    public SceneObject? defaultWall;
    public SceneObject? defaultwindow;

    /// <summary>
    /// Readonly, so the lists and the Change methods keep referring to the same category objects
    /// for the life of the room.
    /// </summary>
    private readonly RoomCategory _fridge, _lower, _wall, _upper, _fans, _curtains, _windows, _floor, _table, _chairs;

    public kitchen()
    {
        _fridge = new("fridge", () => fridge, () => null, "Kfridge");
        _lower = new("lowercabinet", () => lowercabinet, () => defaultlowerCabinet, "Klowercabinet");
        _wall = new("walls", () => walls, () => defaultWall, "Kwall");
        _upper = new("uppercabinet", () => uppercabinet, () => defaultuppercabinet, "Kuppercabinet");
        // The only category here without a key, and so the only one missing from StoreOrder; it is
        // not tested either, though fansChange still works on it.
        _fans = new("fans", () => fans, () => null, null);
        _curtains = new("curtains", () => curtains, () => null, "Kcurtain");
        _windows = new("windows", () => windows, () => defaultwindow, "Kwindow");
        _floor = new("floor", () => floor, () => defaultFloor, "Kfloor");
        _table = new("table", () => table, () => null, "Ktable");
        _chairs = new("chairs", () => chairs, () => null, "Kchair");
        // Holds the same nine categories as Tested but in a different order, beginning with the
        // walls. Keep the two arrays separate, as one cannot stand in for the other where order
        // matters.
        StoreOrder = new[] { _wall, _fridge, _curtains, _table, _upper, _floor, _chairs, _lower, _windows };
        Tested = new[] { _fridge, _lower, _wall, _upper, _curtains, _windows, _floor, _chairs, _table };
    }

    /// <summary>
    /// Not a category key but the marker's own text, so restoring does not hinge on a stored wall
    /// choice as it does in the drawing room.
    /// </summary>
    protected override string RestoreKey => "Kid";
    protected override string Marker => "Kid";
    protected override RoomCategory[] StoreOrder { get; }
    protected override RoomCategory[] Tested { get; }
    /// <summary>
    /// Names a category that is in StoreOrder, third after walls and fridge; if curtains were taken
    /// out of that list, this property would need another category.
    /// </summary>
    protected override RoomCategory EnterLoggedAfter => _curtains;

    /// <summary>
    /// The index is passed on as given, with no range check at this level; the same holds for the
    /// other Change methods.
    /// </summary>
    public void fridgeChange(int index) => Change(_fridge, index);
    public void lowercabinetChange(int index) => Change(_lower, index);
    public void wallChange(int index) => Change(_wall, index);
    public void uppercabinetChange(int index) => Change(_upper, index);
    public void fansChange(int index) => Change(_fans, index);
    public void curtainsChange(int index) => Change(_curtains, index);
    public void windowsChange(int index) => Change(_windows, index);
    public void floorChange(int index) => Change(_floor, index);
    public void chairsChange(int index) => Change(_chairs, index);
    public void tableChange(int index) => Change(_table, index);

    /// <summary>The completion test.</summary>
    public void check() => Test();

    /// <summary>Goes on to the drawing room of level 9.</summary>
    public void next() => GoOnTo(9);

    /// <summary>Goes back to the bedroom of level 7.</summary>
    public void back() => GoBackTo(7);
}
