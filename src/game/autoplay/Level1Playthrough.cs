using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.House;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Level 1 as a player plays it: watches the story and the dig, takes the mixer truck handed over and drives it into
/// the bay (first, with <c>detour</c>, taking the bulldozer to push the crates off the access and switching back),
/// drags the seven parts onto the dollhouse in turn and presses the fill button, or with <c>pressFill</c> false
/// leaves it and waits for the dollhouse's own completion.
/// </summary>
public static class Level1Playthrough
{
    private const string Screens = "Level 1/Level 1 Screens/";
    private const string DropZonePath = Screens + "Dollhouse UI/Dollhouse Drop Zone";
    private const string FillPath = Screens + "Fill Button";
    private const string GasPath = "Driving Controls/Gas";
    private const string SwitchPath = "GamePlay Canvas/pnGamePlay/Switch Vehicle";

    /// <summary>Where the bulldozer leaves the crates it pushes off the access, from the level's root.</summary>
    private static readonly Vector3 CratesPushedTo = new(-16, 0, 16.2f);

    public static Playthrough Build(bool detour, bool pressFill)
    {
        var run = new Playthrough(Name(detour, pressFill),
            Moves.WaitUntil("the mixer truck is handed over", () => InUse(0) && ShownControls.IsShown(GasPath)).Within(150));
        if (detour) run.Then(Detour());
        // The bay freezes the mixer as soon as it stands across both triggers, within 1.75 m of the bay's middle.
        run.Then(
            Moves.DriveTo("the parking bay", () => Find("Parking Bay").Position, arrival: 2, cruise: 4).Within(60),
            Moves.WaitUntil("the dollhouse is shown", () => ShownControls.IsShown(DropZonePath)).Within(20));
        foreach (var part in DropZone.PartNames) run.Then(Moves.Drag(Screens + "Dollhouse UI/" + part, DropZonePath).Within(40));
        if (pressFill) run.Then(Moves.Press(FillPath).Within(40));
        return run.Then(new Playthrough("the level is won",
            Moves.WaitUntil("the level is complete", () => ShownControls.IsShown("pnLevelComplete")).Within(60)).Then(MenuRoute.BackToMainMenu()));
    }

    private static string Name(bool detour, bool pressFill) =>
        "level 1" + (detour ? ", with the bulldozer" : "") + (pressFill ? "" : ", the fill left unpressed");

    /// <summary>The bulldozer (the second switch) pushes the crates west off the access; the third switch brings the
    /// mixer back, now behind the chase camera.</summary>
    private static Playthrough Detour() => new("the bulldozer detour",
        Moves.Press(SwitchPath),
        Moves.Press(SwitchPath),
        Moves.WaitUntil("the bulldozer is in use", () => InUse(1)),
        Moves.DriveTo("past the crates", () => Find("Level 1").TransformPoint(CratesPushedTo), arrival: 1.5f, cruise: 3).Within(60),
        Moves.Press(SwitchPath),
        Moves.WaitUntil("the mixer truck is in use again", () => InUse(0)));

    private static bool InUse(int vehicle) =>
        VehicleInUse.Find()?.SceneObject is { } used && used == SceneObject.FindObjectOfType<LevelManager>()?.playervehicles[0].Vehicles[vehicle];

    private static Transform Find(string name) =>
        SceneObject.Find(name)?.Transform ?? throw new AutoplayStepException($"'{name}' is not in the level");
}
