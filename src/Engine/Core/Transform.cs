using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, and the
/// ordered list of children. World values are derived and cached; a dirty parent implies dirty children.
/// Left-handed and Y-up: +X right, +Y up, +Z forward. Matrices use the row-vector convention (v * M).
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _local = Matrix4x4.Identity;
    private bool _localValid = true;
    private Quaternion _worldRotation = Quaternion.Identity;
    // The world rotation is made on demand: most reads want only the matrix.
    private int _rotationAtVersion = -1;
    // Changes count here; a transform's version adds its parents', so a move reaches the subtree
    // without visiting it. The world values are current while the version is the one they were made at.
    private int _ownVersion;
    private int _worldAtVersion = -1;
    // Counts changes of placement or parent of every transform. One checked at the current count is
    // current without walking its parents, so reading a whole tree costs one look per transform.
    private static long _changes;
    private long _checkedAt = -1;
    private bool _worldValid;
    private int _changeClearedAt;
    private bool _changeForced = true;

    internal Transform() { }

    /// <summary>Set whenever this transform or one of its parents moves; readers (physics, renderers) clear it.</summary>
    public bool HasChanged
    {
        get => _changeForced || Version != _changeClearedAt;
        set
        {
            _changeForced = value;
            if (!value) _changeClearedAt = Version;
        }
    }

    /// <summary>Grows on every change of this transform or a parent.</summary>
    public int Version => _checkedAt == _changes ? _worldAtVersion : _parent is null ? _ownVersion : _ownVersion + _parent.Version;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            var version = Refresh();
            if (_rotationAtVersion != version)
            {
                _worldRotation = _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
                _rotationAtVersion = version;
            }
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y), each in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>World scale, ignoring the skew a rotated parent with non-uniform scale would add.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (!_localValid) MakeLocal();
            return _local;
        }
    }

    // Scale, then rotate, then translate, written out: the rows of the rotation scaled, and the position below.
    private void MakeLocal()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        m.M11 *= _localScale.X; m.M12 *= _localScale.X; m.M13 *= _localScale.X;
        m.M21 *= _localScale.Y; m.M22 *= _localScale.Y; m.M23 *= _localScale.Y;
        m.M31 *= _localScale.Z; m.M32 *= _localScale.Z; m.M33 *= _localScale.Z;
        m.Translation = _localPosition;
        _local = m;
        _localValid = true;
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Moves by <paramref name="delta"/>, in world space or in this transform's own axes.</summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by <paramref name="rotation"/>, about world axes or this transform's own.</summary>
    public void Rotate(Quaternion rotation, bool worldSpace = false) =>
        Rotation = worldSpace ? rotation * Rotation : Rotation * rotation;

    /// <summary>Turns so that forward points at <paramref name="target"/>, with up as close to <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Quat.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    // ---- hierarchy ----------------------------------------------------------

    /// <summary>Re-parents, by default keeping the world placement. A null parent makes this a root of its scene.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        for (var p = parent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"Cannot parent '{Name}' under its own child.");
        var owner = SceneObject;
        if (parent is not null && parent.SceneObject.IsTemplate != owner.IsTemplate)
            throw new InvalidOperationException("Templates and live objects cannot be parented to each other; instantiate the template instead.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        var oldScene = owner.Scene;
        DetachFromParent();
        if (parent is null)
        {
            if (!owner.IsTemplate && oldScene is not null) oldScene.AddRoot(owner);
        }
        else
        {
            if (!owner.IsTemplate && parent.SceneObject.Scene is { } newScene && !ReferenceEquals(newScene, oldScene))
                Hierarchy.MoveToScene(owner, newScene);
            AttachToParent(parent);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localPosition = parent is null ? pos : Vector3.Transform(pos, parent.WorldToLocalMatrix);
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            _localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }
        MarkDirty();
        Hierarchy.RefreshActive(owner);
    }

    public int GetSiblingIndex() =>
        _parent is not null ? _parent._children.IndexOf(this) : SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name, or by a path of names such as "Panel/Buttons/Play".</summary>
    public Transform? Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in current._children)
                if (c.SceneObject.IsAlive && c.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform parent)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, parent)) return true;
        return false;
    }

    internal void AttachToParent(Transform parent)
    {
        var oldVersion = Version;
        _parent = parent;
        parent._children.Add(this);
        KeepVersionAbove(oldVersion);
    }

    // A new parent brings its own count: the version must still end above every one read before,
    // or a cache made at an old version could be taken as current.
    private void KeepVersionAbove(int oldVersion)
    {
        _ownVersion = oldVersion + 1 - (_parent?.Version ?? 0);
        Changed();
    }

    /// <summary>Takes this transform out of its parent's children, or out of its scene's roots.</summary>
    internal void DetachFromParent()
    {
        if (_parent is not null)
        {
            var oldVersion = Version;
            _parent._children.Remove(this);
            _parent = null;
            KeepVersionAbove(oldVersion);
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        _ownVersion++;
        _localValid = false;
        // No transform reads its placement through one without children: forgetting that this one
        // was checked is enough, and the shared count (an interlocked write) is left alone.
        if (_children.Count == 0) _checkedAt = -1;
        else Changed();
    }

    // Transforms of other runtimes may change on other threads; a lost count could pass a stale cache.
    private static void Changed() => Interlocked.Increment(ref _changes);

    // Brings the world values up to date from the root down and gives this transform's version; the
    // walk up stops at the first transform checked since the last change anywhere.
    private int Refresh()
    {
        var changes = _changes;
        if (_checkedAt == changes) return _worldAtVersion;
        var parentVersion = _parent?.Refresh() ?? 0;
        var version = _ownVersion + parentVersion;
        _checkedAt = changes;
        if (_worldValid && version == _worldAtVersion) return version;
        if (!_localValid) MakeLocal();
        if (_parent is null) _localToWorld = _local;
        else _localToWorld = _local * _parent._localToWorld;
        _worldAtVersion = version;
        _worldValid = true;
        return version;
    }
}
