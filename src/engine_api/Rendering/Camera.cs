using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>
/// A view into the scene from its object's position, looking along the object's forward (+Z). The view shown is
/// <see cref="Main"/>: of the enabled cameras on active objects, the one with the highest <see cref="Depth"/>, and
/// among equal depths the one activated most recently.
/// </summary>
public sealed class Camera : Component
{
    private static readonly ActiveSet<Camera> Set = new(c => c._slot, (c, slot) => c._slot = slot);
    private static long _activations;

    private int _slot = -1;
    private long _activatedAt;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The distance of the near clipping plane in metres.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>The distance of the far clipping plane in metres.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The rank among cameras: the highest is shown.</summary>
    public float Depth { get; set; }

    /// <summary>The camera shown, or null when no camera is enabled on an active object.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var cameras = Set.Items;
            for (var i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (best == null || camera.Depth > best.Depth ||
                    (camera.Depth == best.Depth && camera._activatedAt > best._activatedAt))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>The enabled cameras on active objects, in no particular order.</summary>
    public static IReadOnlyList<Camera> Active => Set.Items;

    /// <summary>The matrix from world space to the camera's space (+Z ahead, +Y up, +X right; row vectors).</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    /// <summary>The left-handed perspective projection for a view <paramref name="aspect"/> (width / height) wide.</summary>
    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, aspect, NearClipPlane, FarClipPlane);

    /// <summary>Starts counting activations again for a fresh run.</summary>
    internal static void Reset() => _activations = 0;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _activatedAt = ++_activations;
        Set.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Set.Remove(this);

    internal override void OnDetached() => Set.Remove(this);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (Camera)source;
        FieldOfView = other.FieldOfView;
        NearClipPlane = other.NearClipPlane;
        FarClipPlane = other.FarClipPlane;
        Depth = other.Depth;
    }
}
