/*
 * Adds targets or a spray to a level in the edit callback of LevelFixture, then drives them by
 * physics contact and virtual axes instead of calling their methods. Blasting and Painting build
 * those levels, Mover and Part make the bodies that do the touching, and Touch carries such a body
 * into a trigger and out again. Progress is read from the static counts of BlastHandler and
 * PaintingMachine, from the display or bar, and from the level-complete panel. The watering test
 * needs no level and starts its own scene on a fresh host.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>Blasting ten targets by the bucket, painting a hundred touches with the spray nozzle, and the watering
/// target that only tells its sprays apart.</summary>
public sealed class BlastAndPaintTests
{
    /// <summary>
    /// The body is kinematic, so it stays where the test puts it instead of falling, while its
    /// rigidbody lets it take part in trigger contacts.
    /// </summary>
    private static SceneObject Mover(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        o.AddComponent<Rigidbody>().IsKinematic = true;
        o.Transform.Position = at;
        return o;
    }

    /// <summary>
    /// Makes one separate contact: three frames at the spot let physics see the overlap, and three
    /// more at height 50 let it end. Without the way out, repeated touches of one place would merge
    /// into a single long overlap and count once.
    /// </summary>
    private static void Touch(HeadlessHost host, SceneObject mover, Vector3 at)
    {
        mover.Transform.Position = at;
        host.RunFrames(3);
        mover.Transform.Position = new Vector3(0, 50, 0);
        host.RunFrames(3);
    }

    private static (HeadlessHost Host, LevelFixture F, BlastHandler[] Targets, Text Display) Blasting(int level)
    {
        var targets = new BlastHandler[10];
        Text display = null!;
        var (host, f) = LevelFixture.Play(level, edit: _ =>
        {
            var panel = new SceneObject("blast display");
            // The panel starts hidden, so finding it shown later proves that the targets' own
            // start-up switched it on.
            panel.SetActive(false);
            display = new SceneObject("percent", panel.Transform).AddComponent<Text>();
            for (var k = 0; k < targets.Length; k++)
            {
                var target = new SceneObject("target " + k);
                // Targets stand 5 apart and are 1 wide, so a mover 0.5 wide reaches one at a time.
                target.Transform.Position = new Vector3(5 * k, 0, 10);
                var volume = target.AddComponent<BoxCollider>();
                volume.Size = Vector3.One;
                volume.IsTrigger = true;
                targets[k] = target.AddComponent<BlastHandler>();
                targets[k].Obj = new SceneObject("rock " + k, target.Transform);
                targets[k].Blast = new SceneObject("blast " + k, target.Transform);
                targets[k].Blast!.SetActive(false);
                targets[k].text = display;
                targets[k].TextObj = panel;
            }
        });
        return (host, f, targets, display);
    }

    [Fact]
    public void EachTargetGoesOffOnceAtTheBucketsTouchAndTheTenthCompletesTheLevelASecondLater()
    {
        var (host, f, targets, display) = Blasting(1);
        Assert.True(targets[0].TextObj!.ActiveSelf);
        var bucket = Mover("Hand", new Vector3(0, 50, 0));
        var arm = Mover("Arm", new Vector3(0, 50, 0));

        // The arm has the same body as the bucket and differs only in its name, so a count of 0
        // shows that the name decides.
        Touch(host, arm, targets[0].Transform.Position);
        Assert.Equal(0, BlastHandler.count);
        Touch(host, bucket, targets[0].Transform.Position);
        // A second touch of a spent target must leave the count at 1 and the display at 10%.
        Touch(host, bucket, targets[0].Transform.Position);
        host.RunGameSeconds(0.3f);
        Assert.Equal(1, BlastHandler.count);
        Assert.False(targets[0].Obj!.ActiveSelf);
        Assert.True(targets[0].Blast!.ActiveSelf);
        Assert.Equal("10%", display.Value);

        // Targets 1 to 8 bring the count to 9. The two seconds that follow are longer than the
        // completion delay, so a panel that opened one target too early would be caught.
        for (var k = 1; k < 9; k++) Touch(host, bucket, targets[k].Transform.Position);
        host.RunGameSeconds(2);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        Touch(host, bucket, targets[9].Transform.Position);
        // Half a second is still short of the delay of about one second; the 0.7 s further down
        // goes past it.
        host.RunGameSeconds(0.5f);
        Assert.Equal("100%", display.Value);
        Assert.False(f.Gm.pnLevelComplete.ActiveSelf);
        host.RunGameSeconds(0.7f);
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }

    [Fact]
    public void TheDisplayShowsItselfOnlyOnTheFirstLevel()
    {
        // The panel was built hidden, so on level 4 the check is that nothing switches it on.
        var (_, _, targets, _) = Blasting(4);
        Assert.False(targets[0].TextObj!.ActiveSelf);
    }

    /// <summary>
    /// The edit, when given, runs after the painter is wired, so it can replace what is set here.
    /// </summary>
    private static (HeadlessHost Host, LevelFixture F, PaintingMachine Painter, SceneObject Nozzle) Painting(Action<PaintingMachine>? edit = null)
    {
        PaintingMachine painter = null!;
        SceneObject nozzle = null!;
        var (host, f) = LevelFixture.Play(5, edit: _ =>
        {
            var spray = new SceneObject("spray");
            var volume = spray.AddComponent<BoxCollider>();
            volume.Size = Vector3.One;
            volume.IsTrigger = true;
            painter = spray.AddComponent<PaintingMachine>();
            nozzle = new SceneObject("nozzle");
            // A start at 60 lies above the limit of 48, which the tilt test needs in order to see
            // the nozzle move down.
            nozzle.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
            painter.rotatePart = nozzle;
            painter.horizontalAxis = "PaintL&R";
            painter.verticalAxis = "PaintU&D";
            painter.progressBar = new SceneObject("bar").AddComponent<Image>();
            painter.wall = new Material("painted wall", Color.White);
            painter.windowcopy = new Material("painted window", Color.White);
            painter.mat = new[] { new Material("roof a", Color.White), new Material("roof b", Color.White) };
            painter.mat1 = new[] { new Material("window a", Color.White), new Material("window b", Color.White) };
            edit?.Invoke(painter);
        });
        host.RunFrames(2);
        return (host, f, painter, nozzle);
    }

    /// <summary>
    /// The name is what the painter goes by, and the material called "bare" lets a test tell an
    /// untouched part from a painted one. The part waits at height 50, out of reach of the spray.
    /// </summary>
    private static SceneObject Part(string name)
    {
        var part = Primitives.Create(PrimitiveType.Cube, name, new Material("bare", Color.White));
        part.AddComponent<Rigidbody>().IsKinematic = true;
        part.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        part.Transform.Position = new Vector3(0, 50, 0);
        return part;
    }

    /// <summary>
    /// "wall" and "windowcopy" take one material, the two names with "&amp;" take a pair whose
    /// first entry becomes the shared material, and "door" keeps its own and adds nothing to the
    /// count.
    /// </summary>
    [Theory]
    [InlineData("wall", "painted wall", 1)]
    [InlineData("windowcopy", "painted window", 1)]
    [InlineData("wall&rootexture", "roof a", 2)]
    [InlineData("window1&wall", "window a", 2)]
    [InlineData("door", "bare", 1)]
    public void EachWallPartTakesItsPaintedLookAndCounts(string name, string material, int materials)
    {
        var (host, _, painter, _) = Painting();
        var part = Part(name);
        Touch(host, part, painter.Transform.Position);
        var renderer = part.GetComponent<MeshRenderer>()!;
        Assert.Equal(material, renderer.SharedMaterial!.Name);
        Assert.Equal(materials, renderer.MaterialCount);
        Assert.Equal(name == "door" ? 0 : 1, PaintingMachine.count);
    }

    [Fact]
    public void TheBarShowsThePaintedShareAndTheHundredthTouchCompletesTheLevel()
    {
        var (host, f, painter, _) = Painting();
        var part = Part("wall");
        // The same wall serves for all touches, because a part that is already painted counts
        // again: 99 touches fill 99 / 100 = 0.99 of the bar.
        for (var i = 0; i < 99; i++) Touch(host, part, painter.Transform.Position);
        Assert.Equal(0.99f, painter.progressBar!.FillAmount, 3);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        Touch(host, part, painter.Transform.Position);
        // There is no delay to wait for here, unlike blasting: the six frames inside Touch are
        // enough for the panel to open.
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }

    [Fact]
    public void TheNozzleKeepsTurningSidewaysUntilBothAxesAreReleasedAndTiltsDownOnlyAbove48()
    {
        var (host, _, _, nozzle) = Painting();
        Input.Virtual.HoldAxis("PaintL&R", 1);
        host.RunGameSeconds(0.2f);
        // One axis is released and the other held with no frame between them, so the nozzle never
        // sees both at rest, and that is why the sideways turn goes on.
        Input.Virtual.ReleaseAxis("PaintL&R");
        Input.Virtual.HoldAxis("PaintU&D", 1);
        var turned = nozzle.Transform.LocalEulerAngles;
        host.RunGameSeconds(0.2f);
        var now = nozzle.Transform.LocalEulerAngles;
        Assert.True(now.Y > turned.Y + 4, "still turning sideways");
        Assert.True(now.X < turned.X - 3, "and tilting up");

        Input.Virtual.ReleaseAxis("PaintU&D");
        // A short time with both axes at rest ends the sideways turn before the next hold. Tilting
        // down raises X and tilting up lowers it.
        host.RunGameSeconds(0.1f);
        Input.Virtual.HoldAxis("PaintU&D", -1);
        host.RunGameSeconds(0.2f);
        Assert.True(nozzle.Transform.LocalEulerAngles.X > now.X + 3, "tilting down from above 48");

        Input.Virtual.ReleaseAxis("PaintU&D");
        host.RunGameSeconds(0.1f);
        // 40 is below 48, so holding the axis down for half a second must leave the angle where it
        // was.
        nozzle.Transform.LocalEulerAngles = new Vector3(40, 0, 0);
        Input.Virtual.HoldAxis("PaintU&D", -1);
        host.RunGameSeconds(0.5f);
        Input.Virtual.ReleaseAxis("PaintU&D");
        Assert.Equal(40, nozzle.Transform.LocalEulerAngles.X, 2);
    }

    [Theory]
    [InlineData("Watering", true)]
    [InlineData("Snow", false)]
    public void TheWateringTargetOnlyTellsItsSpraysApart(string tag, bool watering)
    {
        var host = FreshRun.Start();
        characterparticlecollision target = null!;
        SceneManager.Register("garden", _ =>
        {
            var plant = new SceneObject("plant");
            plant.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            target = plant.AddComponent<characterparticlecollision>();
            var can = new SceneObject("can") { Tag = tag };
            can.Transform.Position = new Vector3(0, 0, -5);
            var spray = can.AddComponent<ParticleEmitter>();
            // Without spread or gravity the particles keep to a straight line from the can to the
            // plant, so the hit does not depend on chance.
            spray.spread = 0;
            spray.gravity = 0;
        });
        host.Start("garden");
        host.RunGameSeconds(1.5f);
        // The three numbers must be the same for both tags; only the log line tells the sprays
        // apart.
        Assert.Equal((2, 340, 0), (target.id, target.total, target.count));
        Assert.Equal(watering, Log.Contains("Watering2"));
    }
}
