/*
 * Exercises four small scene components: SendMsgToParent, SkyBoxHandler, Rotate and FollowObject.
 * Run wraps a build action in a registered scene and starts it, so objects are created inside the
 * callback and used by the test afterwards. The sensor tests go through Sensor and MoveIn, which
 * carry a tagged visitor into a trigger volume and leave the relayed objects in a Receiver on the
 * parent. The others let game time or frames pass and compare a rotation, a material or a
 * position.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.City;

namespace Buildtown.Game.Tests.City;

/// <summary>The scene utilities: the sensor that reports to its parents, the turning sky, the spinner and the
/// follower of a target's visual centre.</summary>
public sealed class SceneUtilityTests
{
    /// <summary>Receives what a sensor relays.</summary>
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Filled by all three operations below, so a test tells them apart only by the names it
        /// gives the sensor.
        /// </summary>
        public readonly List<SceneObject> Got = new();
        /// <summary>
        /// The sensor reaches these methods through strings such as "Entered", so renaming one
        /// breaks the relay without a compile error.
        /// </summary>
        public void Entered(SceneObject o) => Got.Add(o);
        public void Snowed(SceneObject o) => Got.Add(o);
        public void Watered(SceneObject o) => Got.Add(o);
    }

    /// <summary>
    /// The build action runs when the scene starts, before this method returns, so variables it
    /// assigns are ready for the caller.
    /// </summary>
    private static HeadlessHost Run(Action build)
    {
        var host = FreshRun.Start();
        SceneManager.Register("utility", _ => build());
        host.Start("utility");
        return host;
    }

    /// <summary>A sensor volume at the origin under a parent with a <see cref="Receiver"/>, and a kinematic box of
    /// <paramref name="tag"/> 5 m off that the test moves in.</summary>
    private static (HeadlessHost Host, Receiver Parent, SendMsgToParent Sensor, SceneObject Visitor) Sensor(string tag, string? enter = "Entered")
    {
        Receiver parent = null!;
        SendMsgToParent sensor = null!;
        SceneObject visitor = null!;
        var host = Run(() =>
        {
            parent = new SceneObject("task").AddComponent<Receiver>();
            var child = new SceneObject("sensor", parent.Transform);
            var volume = child.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            // Centred on the origin, the volume reaches 1 m each way. The visitor's 1 m box at x =
            // 5 begins at 4.5, well outside it.
            volume.Size = new Vector3(2, 2, 2);
            sensor = child.AddComponent<SendMsgToParent>();
            sensor.parentFnEnter = enter;
            // The stay name is set in every sensor built here, so the tests that expect nothing to
            // be relayed also show that staying inside does not report their tags.
            sensor.parentFnStay = "Snowed";
            visitor = new SceneObject("visitor") { Tag = tag };
            visitor.AddComponent<BoxCollider>().Size = Vector3.One;
            visitor.AddComponent<Rigidbody>().IsKinematic = true;
            visitor.Transform.Position = new Vector3(5, 0, 0);
        });
        return (host, parent, sensor, visitor);
    }

    /// <summary>
    /// The visitor spends two frames outside first, so that its arrival is a real entry and not an
    /// overlap from the start. Three frames then let the physics notice it.
    /// </summary>
    private static void MoveIn(HeadlessHost host, SceneObject visitor)
    {
        host.RunFrames(2);
        visitor.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
    }

    [Theory]
    [InlineData("PickMe", true)]
    [InlineData("LightPoles", true)]
    [InlineData("Player", false)]
    public void AnEntryOfAKnownTagIsHandedToTheParents(string tag, bool relayed)
    {
        var (host, parent, _, visitor) = Sensor(tag);
        MoveIn(host, visitor);
        Assert.Equal(relayed, parent.Got.Contains(visitor));
        // A visitor handed over in the ordinary way stays active, unlike one tagged "PlaceHere".
        Assert.True(visitor.ActiveSelf);
    }

    [Fact]
    public void APlaceHereEntryHandsOverTheSensorAndHidesTheVisitorEvenWithNoReceiver()
    {
        // The receiver has no method of this name, so the relay comes to nothing and is logged,
        // yet the visitor must still be hidden.
        var (host, parent, sensor, visitor) = Sensor("PlaceHere", enter: "NoSuchOperation");
        MoveIn(host, visitor);
        Assert.False(visitor.ActiveSelf);
        Assert.Empty(parent.Got);
        Assert.True(Log.Contains("NoSuchOperation has no receiver"));
        Assert.NotNull(sensor);
    }

    [Fact]
    public void WithoutAnEnterNameEveryEntryIsLoggedAndNothingRelayed()
    {
        var (host, parent, _, visitor) = Sensor("PickMe", enter: null);
        MoveIn(host, visitor);
        Assert.Empty(parent.Got);
        // The text has to match the logged message letter for letter, spelling included.
        Assert.True(Log.Contains("Function name is not assign in onspector"));
    }

    [Fact]
    public void SnowStayingInsideIsRelayedByTheStayName()
    {
        var (host, parent, _, visitor) = Sensor("Snow");
        MoveIn(host, visitor);
        // The receiver is asked only whether it got the visitor, not how often, since a stay can
        // be reported on more than one frame.
        Assert.Contains(visitor, parent.Got);
    }

    /// <summary>
    /// The first row is the working case. The other two each change one condition, the emitter's
    /// tag or the operation's name, and either change must stop the relay.
    /// </summary>
    [Theory]
    [InlineData("Tree", "Watered", true)]
    [InlineData("Rain", "Watered", false)]
    [InlineData("Tree", null, false)]
    public void AParticleHitIsRelayedOnlyFromATreeAndOnlyWithAName(string emitterTag, string? operation, bool relayed)
    {
        Receiver parent = null!;
        SceneObject spray = null!;
        var host = Run(() =>
        {
            parent = new SceneObject("task").AddComponent<Receiver>();
            var child = new SceneObject("sensor", parent.Transform);
            child.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            child.AddComponent<SendMsgToParent>().parentFnParticleHit = operation;
            spray = new SceneObject("spray") { Tag = emitterTag };
            // The near face of the sensor's box is at z = -1, so particles have 5 m to travel. At
            // a speed of 10 that takes 0.5 s, well within the 1.5 s the test runs.
            spray.Transform.Position = new Vector3(0, 0, -6);
            var emitter = spray.AddComponent<ParticleEmitter>();
            // Without spread or gravity the particles fly straight along the forward axis into the
            // box.
            emitter.spread = 0;
            emitter.gravity = 0;
            emitter.speed = 10;
        });
        host.RunGameSeconds(1.5f);
        Assert.Equal(relayed, parent.Got.Contains(spray));
        // A missing operation name must be passed over quietly, not turned into a logged error.
        Assert.DoesNotContain(Log.Lines, line => line.StartsWith("Error"));
    }

    [Fact]
    public void TheSkyIsChosenAndTurnsWithGameTimeAndWithoutSkiesNothingHappens()
    {
        SkyBoxHandler sky = null!, empty = null!;
        var materials = new List<Material> { SkyMaterial.Create("day", Color.White, Color.White, Color.White), SkyMaterial.Create("dusk", Color.White, Color.White, Color.White) };
        var host = Run(() =>
        {
            sky = new SceneObject("sky").AddComponent<SkyBoxHandler>();
            sky.Skyboxes = materials;
            sky.RotationPerSecond = 2;
            // This handler is given no materials, so it must leave alone the sky the other one has
            // chosen.
            empty = new SceneObject("no skies").AddComponent<SkyBoxHandler>();
        });
        host.RunGameSeconds(3);
        Assert.Same(materials[0], RenderSettings.Current.Skybox);
        // Three seconds at 2° a second make 6°, with a small margin for the frame on which turning
        // begins.
        Assert.InRange(materials[0].GetFloat(SkyMaterial.Rotation), 5.9f, 6.2f);
        Assert.False(empty._rotate);

        // Both forms of the call, with an index and without, must do nothing when there are no
        // skies to choose from.
        empty.ChangeSkybox();
        empty.ChangeSkybox(3);
        Assert.Same(materials[0], RenderSettings.Current.Skybox);
        sky.ChangeSkybox(1);
        Assert.Same(materials[1], RenderSettings.Current.Skybox);
    }

    [Fact]
    public void RotateSpinsAboutTheVerticalAt100DegreesASecondKeepingItsTilt()
    {
        Rotate spinner = null!;
        var host = Run(() =>
        {
            spinner = new SceneObject("sign").AddComponent<Rotate>();
            // The tilt of 10° about X is there to be preserved: a spin about the tilted local axis
            // would change it.
            spinner.Transform.EulerAngles = new Vector3(10, 0, 0);
        });
        host.RunGameSeconds(0.5f);
        var euler = spinner.Transform.EulerAngles;
        // Half a second at 100° a second is 50°. One frame adds about 1.7°, so the range allows
        // for a frame more.
        Assert.InRange(euler.Y, 49, 52);
        Assert.Equal(10, euler.X, 2);
    }

    [Fact]
    public void TheFollowerTracksTheTargetsVisualCentreAcrossTheGroundKeepingItsHeight()
    {
        FollowObject follower = null!;
        SceneObject target = null!;
        var host = Run(() =>
        {
            target = new SceneObject("truck");
            var body = Primitives.Create(PrimitiveType.Cube, "body", new Material("paint", Color.White), target.Transform);
            // The cube sits at (2, 1, 0) from its root, so the visual centre differs from the
            // target's own position and the two cannot be confused.
            body.Transform.LocalPosition = new Vector3(2, 1, 0);
            follower = new SceneObject("marker").AddComponent<FollowObject>();
            follower.Transform.Position = new Vector3(0, 7, 0);
            follower.m_Target = target;
        });
        // The follower gets two frames with the target at the origin before the target moves, so
        // it has to keep up with a change and not just start in the right place.
        host.RunFrames(2);
        target.Transform.Position = new Vector3(10, 3, 5);
        host.RunFrames(2);
        // The target's (10, 3, 5) plus the body's offset (2, 1, 0) is (12, 4, 5). X and Z are
        // taken from that, while the height stays at the follower's own 7.
        Assert.Equal(new Vector3(12, 7, 5), follower.Transform.Position);
    }

    [Fact]
    public void ATargetWithNeitherRendererNorChildrenIsFollowedAtItsOwnPosition()
    {
        FollowObject follower = null!;
        SceneObject target = null!;
        var host = Run(() =>
        {
            target = new SceneObject("empty target");
            follower = new SceneObject("marker").AddComponent<FollowObject>();
            follower.m_Target = target;
            // With this switched on the height is followed too, so the marker ends at y = 2 with
            // the target and does not keep its own 0.
            follower.m_TranslateYPosition = true;
        });
        host.RunFrames(2);
        target.Transform.Position = new Vector3(4, 2, -3);
        host.RunFrames(2);
        // With nothing drawn there is no visual centre to measure, so the offset stays zero and
        // the target's position is used as it is.
        Assert.Equal(Vector3.Zero, follower.m_DifCenter);
        Assert.Equal(target.Transform.Position, follower.Transform.Position);
    }
}
