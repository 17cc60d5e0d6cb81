namespace Buildtown.Engine.Physics;

/// <summary>The kinds of event a physics step reports.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
