/*
 * Drives CharacterController through a small Walker component that supplies what the controller is
 * not given otherwise: a steady velocity and gravity. Walk assembles the pair, the tests add
 * ground, a wall or a step, and after some game time the position and the contact flags tell how
 * the controller resolved the movement.
 */
using System.Numerics;
using Buildtown.Engine.Packages.Characters;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Packages.Characters;

public sealed class CharacterControllerTests
{
    /// <summary>A walker standing on its capsule's foot, moved each physics step by its <see cref="Velocity"/> plus gravity.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Velocity;
        private float _fall;
        /// <summary>
        /// Must be set before the first physics step, as FixedUpdate uses it unchecked; Walk does
        /// so straight after adding the component.
        /// </summary>
        public CharacterController Controller = null!;

        protected override void FixedUpdate()
        {
            // On the ground a small constant downward speed keeps pressing the capsule down, so
            // that contact is found again in the next step. In the air the speed builds up from
            // step to step.
            _fall = Controller.IsGrounded ? -1f : _fall - 9.81f * Time.DeltaTime;
            Controller.Move((Velocity + new Vector3(0, _fall, 0)) * Time.DeltaTime);
        }
    }

    private static Walker Walk(Vector3 foot, Vector3 velocity)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = foot;
        var controller = o.AddComponent<CharacterController>();
        // Lifts the capsule by 1 so that the object's own position is at the foot, which lets the
        // tests compare Y with the ground's height directly.
        controller.Center = new Vector3(0, 1, 0);
        var walker = o.AddComponent<Walker>();
        walker.Controller = controller;
        walker.Velocity = velocity;
        return walker;
    }

    [Fact]
    public void AFallingCharacterLandsAndIsGrounded()
    {
        var host = HeadlessHost.Fresh();
        Ground();
        var walker = Walk(new Vector3(0, 3, 0), Vector3.Zero);
        host.Step();
        Assert.False(walker.Controller.IsGrounded);

        Assert.True(host.RunUntil(() => walker.Controller.IsGrounded, 120));
        // The extra half second shows that the character stays grounded and does not flicker
        // between standing and falling.
        host.RunGameSeconds(0.5f);

        Assert.True(walker.Controller.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void ACharacterWalkingIntoAWallAtAnAngleSlidesAlongIt()
    {
        var host = HeadlessHost.Fresh();
        Ground();
        Box("wall", new Vector3(0, 1.5f, 3), new Vector3(20, 3, 1));
        var walker = Walk(Vector3.Zero, new Vector3(2, 0, 2));

        // Unhindered, 3 s at 2 a second would bring both X and Z to 6. The wall may hold back Z
        // only, so X has to get past 4.
        host.RunGameSeconds(3f);

        var p = walker.Transform.Position;
        Assert.InRange(p.Z, 1.9f, 2.0f); // against the wall's face at 2.5, a radius away
        Assert.True(p.X > 4f);
        Assert.True((walker.Controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    /// <summary>
    /// The step reaches from z 2 to z 6 and its box is centred at half its height, so it stands on
    /// the ground. A Z beyond 3 therefore means the character is on top of it, and its Y must then
    /// match the step's height.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void ACharacterClimbsAStepNoHigherThanItsStepOffset(float stepHeight, bool climbs)
    {
        var host = HeadlessHost.Fresh();
        Ground();
        Box("step", new Vector3(0, stepHeight / 2, 4), new Vector3(10, stepHeight, 4));
        var walker = Walk(Vector3.Zero, new Vector3(0, 0, 2));

        host.RunGameSeconds(3f);

        var p = walker.Transform.Position;
        Assert.Equal(climbs, p.Z > 3f);
        if (climbs) Assert.InRange(p.Y, stepHeight - 0.01f, stepHeight + 0.05f);
        else Assert.InRange(p.Y, 0f, 0.05f);
    }
}
