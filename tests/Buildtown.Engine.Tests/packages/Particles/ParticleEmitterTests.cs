/*
 * Tests the emitter's collisions, its reaction to being hidden and shown, and the life of its
 * particles. Hose sets up an emitter with known rate and speed and no gravity, so the number of
 * particles alive or landed after some game time can be worked out.
 */
using System.Numerics;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Tests.Physics;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Packages.Particles;

public sealed class ParticleEmitterTests
{
    private static ParticleEmitter Hose()
    {
        // The object's name matters: the journal on a struck object writes it into the entry that
        // is counted as "particle Hose".
        var hose = new SceneObject("Hose") { Tag = "Watering" };
        var emitter = hose.AddComponent<ParticleEmitter>();
        emitter.gravity = 0f;
        emitter.spread = 5f;
        emitter.speed = 10f;
        emitter.rate = 30f;
        return emitter;
    }

    [Fact]
    public void ParticlesThatHitAColliderTellItsObjectWhichEmitterHitIt()
    {
        var host = HeadlessHost.Fresh();
        var tree = Box("tree", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var journal = tree.AddComponent<PhysicsJournal>();
        var emitter = Hose();

        host.RunGameSeconds(1f);

        // The face of the tree is at 4.5, which a particle at speed 10 reaches after 0.45 s. Of
        // the 30 emitted in a second about 16 have landed; the upper bound allows for all of them.
        Assert.InRange(journal.Count("particle Hose"), 15, 31);
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(p.Position.Z < 4.5f));
    }

    [Fact]
    public void HidingTheEmittersObjectClearsItAndTakesItOutOfTheDrawnOnesAndShowingItPlaysAgain()
    {
        var host = HeadlessHost.Fresh();
        var emitter = Hose();
        host.RunGameSeconds(0.5f);
        Assert.True(emitter.Particles.Length > 10);

        Assert.Contains(emitter, ParticleEmitter.Active);

        emitter.SceneObject.SetActive(false);
        // No frame runs in between, so the clearing has to happen within SetActive itself.
        Assert.Equal(0, emitter.Particles.Length);
        Assert.False(emitter.IsPlaying);
        Assert.DoesNotContain(emitter, ParticleEmitter.Active);

        emitter.SceneObject.SetActive(true);
        // Nothing calls Play: becoming active again is enough to restart the emitter.
        host.RunGameSeconds(0.5f);
        Assert.True(emitter.IsPlaying);
        Assert.True(emitter.Particles.Length > 10);
        Assert.Contains(emitter, ParticleEmitter.Active);
    }

    [Fact]
    public void ParticlesEndAfterTheirLifetimeAndAStoppedEmitterEmitsNoMore()
    {
        var host = HeadlessHost.Fresh();
        var emitter = Hose();
        emitter.lifetime = 0.5f;
        host.RunGameSeconds(1f);
        Assert.InRange(emitter.Particles.Length, 13, 16); // half a second's worth at 30 a second

        emitter.Stop();
        // Longer than the lifetime of 0.5 s, so even a particle emitted just before Stop has
        // ended.
        host.RunGameSeconds(0.6f);

        Assert.Equal(0, emitter.Particles.Length);
    }
}
