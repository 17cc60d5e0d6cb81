/*
 * Swaps the bedroom's furniture and surfaces by category and offers a completion test over some of
 * them. The constructor builds one RoomCategory per array, then groups the categories into the
 * stored list and the tested list, which the inherited code works from. A Change method passes its
 * category and index to the inherited Change, dollcheck runs the inherited Test, and next leaves
 * for the following level. The category objects are shared by both lists and the Change methods,
 * so each must be created only once.
 */
using Buildtown.Engine;

namespace Buildtown.Game.House;

/// <summary>The bedroom of level 7: ten categories, five with a default object; next goes on to the kitchen.</summary>
#pragma warning disable CS8981 // the game's own name for it
public sealed class bedroom : DollRoom
#pragma warning restore CS8981
{
    public SceneObject[] bedrooms = Array.Empty<SceneObject>();
    public SceneObject[] cabinet = Array.Empty<SceneObject>();
    public SceneObject[] walls = Array.Empty<SceneObject>();
    public SceneObject[] sidestable = Array.Empty<SceneObject>();
    public SceneObject[] fans = Array.Empty<SceneObject>();
    public SceneObject[] curtains = Array.Empty<SceneObject>();
    public SceneObject[] windows = Array.Empty<SceneObject>();
    public SceneObject[] floor = Array.Empty<SceneObject>();
    public SceneObject[] dressingtable = Array.Empty<SceneObject>();
    public SceneObject[] mat = Array.Empty<SceneObject>();
    /// <summary>
    /// The five default fields may stay null; a category reads its field anew at each request, so a
    /// later assignment still counts.
    /// </summary>
    public SceneObject? defaultBed;
    public SceneObject? defaultCabinet;
    public SceneObject? defaultwindow;
    public SceneObject? defaultFloor;
    public SceneObject? defaultWall;

    private readonly RoomCategory _bed, _cabinet, _wall, _sidestable, _fans, _curtains, _windows, _floor, _dressing, _mat;

    public bedroom()
    {
        _bed = new("bedrooms", () => bedrooms, () => defaultBed, "Bbed");
        _cabinet = new("cabinet", () => cabinet, () => defaultCabinet, "Bcabinet");
        _wall = new("walls", () => walls, () => defaultWall, "Bwall");
        // With no default object the lambda returns null, a result the category must accept; fans,
        // curtains, dressing table and mat do the same.
        _sidestable = new("sidestable", () => sidestable, () => null, "Bsidestable");
        _fans = new("fans", () => fans, () => null, "Bfans");
        _curtains = new("curtains", () => curtains, () => null, "Bcurtains");
        _windows = new("windows", () => windows, () => defaultwindow, "Bwindows");
        _floor = new("floor", () => floor, () => defaultFloor, "Bfloor");
        _dressing = new("dressingtable", () => dressingtable, () => null, "Bdressing");
        _mat = new("mat", () => mat, () => null, "Bmat");
        // All ten categories have a key, so all ten are stored.
        StoreOrder = new[] { _bed, _cabinet, _wall, _sidestable, _fans, _curtains, _windows, _floor, _dressing, _mat };
        // Curtains and floor are remembered but not tested, which leaves eight of the ten. A new
        // category has to be added to each list on its own.
        Tested = new[] { _bed, _cabinet, _wall, _sidestable, _fans, _windows, _dressing, _mat };
    }

    /// <summary>
    /// Equal to the marker and to no category's key, so the lookup does not depend on a particular
    /// piece of furniture having been stored.
    /// </summary>
    protected override string RestoreKey => "Bid";
    protected override string Marker => "Bid";
    /// <summary>
    /// Set only in the constructor body, which runs after the base constructor; a base constructor
    /// reading it would get null.
    /// </summary>
    protected override RoomCategory[] StoreOrder { get; }
    protected override RoomCategory[] Tested { get; }

    public void BedRoomChange(int index) => Change(_bed, index);
    public void cabinetChange(int index) => Change(_cabinet, index);
    public void wallChange(int index) => Change(_wall, index);
    public void sidestableChange(int index) => Change(_sidestable, index);
    public void fansChange(int index) => Change(_fans, index);
    public void curtainsChange(int index) => Change(_curtains, index);
    public void windowsChange(int index) => Change(_windows, index);
    public void floorChange(int index) => Change(_floor, index);
    public void dressingtableChange(int index) => Change(_dressing, index);
    public void matChange(int index) => Change(_mat, index);

    /// <summary>The completion test.</summary>
    public void dollcheck() => Test();

    /// <summary>Goes on to the kitchen of level 8.</summary>
    public void next() => GoOnTo(8);
}
