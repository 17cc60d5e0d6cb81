/*
 * Checks that the help screen's cards are written from the bindings in effect. It rebinds one axis
 * and one key before the menu scene is built, opens the help with a click, and reads the text of
 * single cards.
 */
using Buildtown.Game.Flow;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;

namespace Buildtown.Scenes.Tests;

public sealed class HelpScreenTests
{
    [Fact]
    public void TheHelpScreenShowsTheBindingsTheHostPutInEffectForEveryMachineAndScreen()
    {
        var host = FreshRun.Start();
        var bindings = DefaultBindings.Create();
        bindings.Set(bindings.FindAxis("ExBodyLR")! with { NegativeKeys = [Key.Z], PositiveKeys = [Key.X] });
        bindings.Set(bindings.FindKey(InputNames.Pause)! with { Keys = [Key.F2] });
        Input.Bindings = bindings;
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);

        new MenuPlayer(host).Click("Help");

        string Card(string machine) => SceneObject.Find($"MainMenu Canvas/helpScreen/help panel/{machine}/keys")!.GetComponent<Text>()!.Value;
        // The negative key is printed before the positive one, so Z comes first.
        Assert.Contains("Z / X</color></b>  turn the cab", Card("Excavator"));
        // Only the Keys list was replaced, with F2, yet the card still names Escape after it.
        Assert.Contains("F2 / Escape</color></b>  pause, resume, close", Card(ControlsHelp.GameSection));
        Assert.Contains("Enter</color></b>  play, yes", Card(ControlsHelp.MenuSection));
        Assert.All(ControlsHelp.MachineNames, machine => Assert.DoesNotContain("-</color>", Card(machine)));
    }
}
