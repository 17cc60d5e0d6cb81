namespace Buildtown.Engine.Rendering;

/// <summary>
/// Draws a mesh with one material, or one material per sub-mesh. While it is enabled on an active object it is
/// among <see cref="Active"/>, which the window draws. Static renderers (<see cref="IsStatic"/>) promise not to
/// move, so the window may merge them by material into large meshes; showing, hiding or changing one of them is
/// fine and makes the window merge again.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly ActiveSet<MeshRenderer> Set = new(r => r._slot, (r, slot) => r._slot = slot);
    private static int _staticVersion;

    private Mesh? _mesh;
    private Material?[] _materials = Array.Empty<Material?>();
    private bool[] _ownsMaterial = Array.Empty<bool>();
    private bool _isStatic;
    private int _slot = -1;

    /// <summary>The enabled renderers on active objects of the loaded scenes, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> Active => Set.Items;

    /// <summary>Moves on whenever a static renderer is shown, hidden or changed: the window's merged geometry is out of date.</summary>
    public static int StaticVersion => _staticVersion;

    /// <summary>The mesh drawn, or null to draw nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            StaticChanged();
        }
    }

    /// <summary>Whether the object never moves while drawn; see the class summary.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            _isStatic = value;
            if (_slot >= 0) _staticVersion++;
        }
    }

    /// <summary>The first material, shared with whatever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = value == null ? Array.Empty<Material?>() : new Material?[] { value };
    }

    /// <summary>The materials, one per sub-mesh, shared with whatever else uses them (a copy of the list).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = (Material?[])value.Clone();
            _ownsMaterial = new bool[_materials.Length];
            StaticChanged();
        }
    }

    /// <summary>The first material as this renderer's own: on first use a shared material is copied, so that changing
    /// it changes this renderer only. Setting it makes the given material this renderer's first.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? Own(0) : null;
        set
        {
            if (value == null)
            {
                SharedMaterial = null;
                return;
            }
            if (_materials.Length == 0) SharedMaterial = value;
            else
            {
                _materials[0] = value;
                _ownsMaterial[0] = true;
                StaticChanged();
            }
        }
    }

    /// <summary>Every material as this renderer's own (copied on first use, as for <see cref="Material"/>).
    /// Setting it replaces the list.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) Own(i);
            return (Material?[])_materials.Clone();
        }
        set
        {
            SharedMaterials = value;
            Array.Fill(_ownsMaterial, true);
        }
    }

    /// <summary>The number of materials.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>The material at <paramref name="index"/> without copying it (what the window draws with).</summary>
    public Material? GetSharedMaterial(int index) => _materials[index];

    /// <summary>The mesh's box in its own space (a zero box without a mesh).</summary>
    public Bounds LocalBounds => _mesh?.Bounds ?? default;

    /// <summary>The box around the drawn mesh in world space.</summary>
    public Bounds Bounds => _mesh == null ? new Bounds(Transform.Position, default) : _mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Set.Add(this);
        if (_isStatic) _staticVersion++;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Set.Remove(this);
        if (_isStatic) _staticVersion++;
    }

    internal override void OnDetached()
    {
        if (_slot < 0) return;
        Set.Remove(this);
        if (_isStatic) _staticVersion++;
    }

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (MeshRenderer)source;
        _mesh = other._mesh;
        _isStatic = other._isStatic;
        // A copy shares the template's materials; its own copies are made when it changes them.
        _materials = (Material?[])other._materials.Clone();
        _ownsMaterial = new bool[_materials.Length];
        StaticChanged();
    }

    private Material? Own(int index)
    {
        var material = _materials[index];
        if (material == null || _ownsMaterial[index]) return material;
        _materials[index] = new Material(material);
        _ownsMaterial[index] = true;
        StaticChanged();
        return _materials[index];
    }

    private void StaticChanged()
    {
        if (_isStatic && _slot >= 0) _staticVersion++;
    }
}
