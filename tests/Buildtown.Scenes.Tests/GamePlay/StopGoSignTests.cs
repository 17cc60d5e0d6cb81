using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.PathFollow;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>Level 7's stop/go sign holds the van going round the house's block and lets it go again, from the
/// pointer and from its key alike, its picture showing which.</summary>
public sealed class StopGoSignTests
{
    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    public void EachPressHoldsOrLetsGoTheVanAndTurnsTheSign(string by)
    {
        var (host, player, _) = LevelPlay.Start(7, 6);
        var keyboard = new KeyboardPlayer(host);
        var sign = SceneObject.FindObjectOfType<LevelManager>()!.sv[6].VehiclesParts[0];
        var van = SceneObject.Find("Level 7/Street Van")!;
        Assert.True(sign.ActiveInHierarchy);
        Assert.True(van.GetComponent<PathFollower>()!.IsPlaying);

        foreach (var stopped in new[] { true, false })
        {
            if (by == "key") keyboard.Tap(Key.G);
            else player.Click("Stop Go");
            var at = van.Transform.Position;
            host.RunGameSeconds(1);

            Assert.Equal(stopped, SwitchVehicle.checkbool);
            Assert.Same(stopped ? Icons.Stop : Icons.Go, sign.GetComponent<Image>()!.Sprite);
            Assert.Equal(stopped, van.Transform.Position == at);
        }
    }
}
