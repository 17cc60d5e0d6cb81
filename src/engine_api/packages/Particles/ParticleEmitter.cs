using System.Numerics;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Engine.Packages.Particles;

/// <summary>
/// A particle system, shown and hidden with its object: while its object is active and it plays, it emits
/// <see cref="rate"/> particles a second along its forward axis within a cone of <see cref="spread"/> degrees. They
/// fly under <see cref="gravity"/> for <see cref="lifetime"/> seconds. A particle that meets a solid collider ends
/// there and the hit object's components hear a particle hit, told of this emitter's object.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static readonly ActiveSet<ParticleEmitter> Set = new(e => e._slot, (e, slot) => e._slot = slot);

    private int _slot = -1;
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _toEmit;

    /// <summary>Particles emitted per second.</summary>
    public float rate = 20f;

    /// <summary>Seconds each particle lives.</summary>
    public float lifetime = 2f;

    /// <summary>Speed at emission, metres per second.</summary>
    public float speed = 5f;

    /// <summary>Half-angle of the emission cone, degrees.</summary>
    public float spread = 15f;

    /// <summary>Drawn size of a particle, metres.</summary>
    public float size = 0.2f;

    /// <summary>Drawn colour of a particle (red, green, blue, alpha in 0..1).</summary>
    public Vector4 color = Vector4.One;

    /// <summary>How strongly gravity pulls the particles (1: as it pulls bodies).</summary>
    public float gravity = 1f;

    /// <summary>The most particles alive at once.</summary>
    public int maxParticles = 500;

    /// <summary>Whether the emitter starts playing whenever its object is shown.</summary>
    public bool playOnEnable = true;

    /// <summary>Whether particles end on solid colliders and report hits.</summary>
    public bool collides = true;

    /// <summary>Layers the particles hit.</summary>
    public int collisionLayers = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>The enabled emitters on active objects, which the window draws (in no particular order).</summary>
    public static IReadOnlyList<ParticleEmitter> Active => Set.Items;

    /// <summary>Whether new particles are being emitted.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles fly on until they end.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Starts when its object is shown.</summary>
    protected override void OnEnable()
    {
        Set.Add(this);
        if (playOnEnable) Play();
    }

    /// <summary>Stops and clears when its object is hidden.</summary>
    protected override void OnDisable()
    {
        Set.Remove(this);
        Stop();
        Clear();
        _toEmit = 0;
    }

    internal override void OnDetached() => Set.Remove(this);

    /// <summary>Emits and moves the particles.</summary>
    protected override void Update()
    {
        var step = Time.DeltaTime;
        if (step <= 0) return;
        if (_particles.Length != maxParticles) Array.Resize(ref _particles, Math.Max(0, maxParticles));
        _count = Math.Min(_count, _particles.Length);
        if (IsPlaying) Emit(step);
        Advance(step);
    }

    private void Emit(float step)
    {
        _toEmit += rate * step;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        while (_toEmit >= 1f && _count < _particles.Length)
        {
            _toEmit -= 1f;
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(), rotation) * speed,
                Lifetime = lifetime,
            };
        }
        if (_count == _particles.Length) _toEmit = 0;
    }

    /// <summary>A random direction within the cone about +Z.</summary>
    private Vector3 ConeDirection()
    {
        var angle = spread * MathF.PI / 180f * MathF.Sqrt(RandomNumbers.Value);
        var around = RandomNumbers.Value * MathF.Tau;
        var sin = MathF.Sin(angle);
        return new Vector3(sin * MathF.Cos(around), sin * MathF.Sin(around), MathF.Cos(angle));
    }

    private void Advance(float step)
    {
        var pull = PhysicsWorld.Gravity * (gravity * step);
        var ignored = SceneObject.GetComponentInParent<Rigidbody>()?.Transform ?? Transform;
        for (var i = 0; i < _count;)
        {
            ref var particle = ref _particles[i];
            particle.Age += step;
            particle.Velocity += pull;
            var move = particle.Velocity * step;
            if (particle.Age >= particle.Lifetime || collides && Hits(particle.Position, move, ignored))
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Position += move;
            i++;
        }
    }

    private bool Hits(Vector3 from, Vector3 move, Transform ignored)
    {
        var length = move.Length();
        if (length < 1e-6f || !PhysicsWorld.Raycast(from, move, out var hit, length, collisionLayers, ignored)) return false;
        // A particle hits something in steady play: the receivers' list is copied into a pooled one.
        var receivers = Lifecycle.Snapshot(hit.SceneObject);
        foreach (var component in receivers)
            if (!component.IsDestroyed) component.CallParticleCollision(SceneObject);
        Lifecycle.Release(receivers);
        return true;
    }
}
