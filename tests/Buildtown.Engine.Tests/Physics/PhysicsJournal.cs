/*
 * Turns physics callbacks into short strings, a verb and the name of the other party, kept in
 * order of arrival so that tests can count or compare them.
 */
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Tests.Physics;

/// <summary>Writes every trigger, collision and particle-hit event of its object into its own list.</summary>
internal sealed class PhysicsJournal : Component
{
    public readonly List<string> Entries = new();

    /// <summary>
    /// Matches the whole entry, verb and name, so "enter box" doesn't count "stay box".
    /// </summary>
    public int Count(string entry) => Entries.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other) => Entries.Add("enter " + other.Name);
    protected override void OnTriggerStay(Collider other) => Entries.Add("stay " + other.Name);
    protected override void OnTriggerExit(Collider other) => Entries.Add("exit " + other.Name);
    protected override void OnCollisionEnter(Collision collision) => Entries.Add("hit " + collision.SceneObject.Name);
    protected override void OnParticleCollision(SceneObject emitter) => Entries.Add("particle " + emitter.Name);
}
