/*
 * Tests the level 2 hole, which accepts sand only while a named excavator part is inside its
 * trigger volume. Level2 places the four-metre volume at the origin, and Part makes loose
 * colliders that wait 20 m away until a test moves them in. Entering and leaving drive areaFill,
 * and FillSand then depends on that flag, so the pour test must bring a part in and step the host
 * first.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;
using Buildtown.Game.Tests.Machines;

namespace Buildtown.Game.Tests.Tasks;

public sealed class HoleFillTests
{
    private static (HeadlessHost, LevelFixture, HoleFill) Level2()
    {
        HoleFill? hole = null;
        var (host, f) = LevelFixture.Play(2, _ =>
        {
            var volume = ExcavatorRig.Volume("hole", null, new Vector3(4));
            hole = volume.AddComponent<HoleFill>();
            hole.fillSand = new SceneObject("sand", volume.Transform);
        });
        host.Step();
        return (host, f, hole!);
    }

    /// <summary>
    /// Starting outside the volume makes the later move to the origin a real entry.
    /// </summary>
    private static SceneObject Part(string name)
    {
        var part = ExcavatorRig.Volume(name, null);
        part.Transform.Position = new Vector3(0, 0, -20);
        return part;
    }

    [Theory]
    [InlineData("Hand", true)]
    [InlineData("Arm", true)]
    [InlineData("LBow", true)]
    [InlineData("Cab", false)]
    public void OnlyTheBucketArmAndBoomCountAsInside(string name, bool inside)
    {
        var (host, _, hole) = Level2();
        Part(name).Transform.Position = Vector3.Zero;
        host.RunGameSeconds(0.05f);
        Assert.Equal(inside, hole.areaFill);
        // The log line appears even for "Cab", so the contact was seen and the name alone decided
        // the result.
        Assert.True(Log.Contains("Ennter: " + name));
    }

    [Fact]
    public void ThePourStaysPossibleWhileAnyExcavatorPartIsStillInside()
    {
        var (host, _, hole) = Level2();
        var hand = Part("Hand");
        var arm = Part("Arm");
        var wheel = Part("Wheel");
        foreach (var part in new[] { hand, arm, wheel }) part.Transform.Position = Vector3.Zero;
        host.RunGameSeconds(0.05f);

        // Two of the three leave while the hand remains, so one part's exit must not clear the
        // flag.
        wheel.Transform.Position = new Vector3(0, 0, -20);
        arm.Transform.Position = new Vector3(0, 0, -20);
        host.RunGameSeconds(0.05f);
        Assert.True(hole.areaFill);

        hand.Transform.Position = new Vector3(0, 0, -20);
        host.RunGameSeconds(0.05f);
        Assert.False(hole.areaFill);
    }

    [Fact]
    public void TheSecondLoadFillsTheHoleAndCompletesTheLevelThreeSecondsLater()
    {
        var (host, f, hole) = Level2();
        var marker = f.Lm.sv[1].VehiclesParts[3].Transform;
        // Poured with nothing inside, so this call must not count as a load.
        hole.FillSand();
        Assert.False(hole.twoDrop); // nothing of the excavator over the hole
        Part("Hand").Transform.Position = Vector3.Zero;
        host.RunGameSeconds(0.05f);

        hole.FillSand();
        host.RunGameSeconds(2.1f);
        // First counted load: the sand settles at -0.85 and the marker at scale 1.5. The second
        // brings them to -0.56 and 0.5.
        Assert.Equal((-0.85f, 1.5f), (hole.fillSand!.Transform.LocalPosition.Y, MathF.Round(marker.LocalScale.X, 3)));

        hole.FillSand();
        host.RunGameSeconds(2.1f);
        Assert.Equal((-0.56f, 0.5f), (hole.fillSand.Transform.LocalPosition.Y, MathF.Round(marker.LocalScale.X, 3)));
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        // Makes 3.1 s since the second pour, whereas 2.1 s was still too early.
        host.RunGameSeconds(1);
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }
}
