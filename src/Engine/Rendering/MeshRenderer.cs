using Engine.Mathematics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh once per material. Shared materials may be used by
/// many renderers; reading <see cref="Material"/> or <see cref="Materials"/> gives this renderer copies of
/// its own ("(Instance)" added to the name), so later changes touch no other renderer.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private List<Material> _materials = [];
    private List<bool> _owned = [];
    private MeshFilter? _filter;

    /// <summary>A blob shadow under this renderer's bounds (unless a <see cref="BlobShadow"/> on the object sets its own).</summary>
    public bool CastShadows { get; set; }

    /// <summary>Order among renderers of the same queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    public IReadOnlyList<Material> SharedMaterials => _materials;

    public void SetSharedMaterials(IEnumerable<Material> materials)
    {
        _materials = [.. materials];
        _owned = [.. _materials.Select(_ => false)];
    }

    public Material? SharedMaterial
    {
        get => _materials.Count > 0 ? _materials[0] : null;
        set => SetSlot(0, value, owned: false);
    }

    /// <summary>This renderer's own copy of its first material, made on first use.</summary>
    public Material? Material
    {
        get => _materials.Count > 0 ? Instance(0) : null;
        set => SetSlot(0, value, owned: true);
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (var i = 0; i < _materials.Count; i++) Instance(i);
            return _materials;
        }
    }

    public MeshFilter? Filter
    {
        get
        {
            if (_filter is null || !_filter.IsAlive || !ReferenceEquals(_filter.SceneObject, SceneObject)) _filter = GetComponent<MeshFilter>();
            return _filter;
        }
    }

    /// <summary>World-space box around the drawn mesh.</summary>
    public Bounds Bounds => Filter?.Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);

    private Material Instance(int i)
    {
        if (!_owned[i])
        {
            var shared = _materials[i];
            _materials[i] = new Material(shared) { Name = shared.Name + " (Instance)" };
            _owned[i] = true;
        }
        return _materials[i];
    }

    private void SetSlot(int i, Material? value, bool owned)
    {
        if (value is null)
        {
            if (i < _materials.Count)
            {
                _materials.RemoveAt(i);
                _owned.RemoveAt(i);
            }
            return;
        }
        if (i < _materials.Count)
        {
            _materials[i] = value;
            _owned[i] = owned;
        }
        else
        {
            _materials.Add(value);
            _owned.Add(owned);
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // A copy shares the original's materials until it asks for instances of its own.
        _owned = [.. _materials.Select(_ => false)];
        _filter = null;
    }

    protected override void OnEnable() => RenderWorld.Require.Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.Current?.Renderers.Remove(this);
}
