using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// The placement of a scene object: position, z rotation (degrees, counter-clockwise, y up) and scale
/// relative to its parent, plus the ordered list of children. Subclasses (such as the UI's rect
/// transform) are created with <see cref="SceneObject.Create{TTransform}"/>.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> ChildList = [];

    // World placement, rebuilt on demand after any change above this transform.
    private bool _worldDirty = true;
    private Matrix3x2 _localToWorld;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale;

    public Transform? Parent => _parent;

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>The topmost transform above this one (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Changed();
        }
    }

    /// <summary>Z rotation relative to the parent, in degrees counter-clockwise, as set.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            Changed();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_localToWorld.Translation, _worldZ);
        }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World z rotation in degrees counter-clockwise, read back in [0, 360).</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return NormalizeDegrees(_worldRotation);
        }
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>The product of the scales down to this transform.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>The local-to-world matrix of the x/y plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), _localToWorld);
        return new Vector3(xy, _worldZ + local.Z * _lossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // A zero scale flattens the plane; then only the offset can be undone.
        var xy = Matrix3x2.Invert(_localToWorld, out var inverse)
            ? Vector2.Transform(new Vector2(world.X, world.Y), inverse)
            : new Vector2(world.X, world.Y) - _localToWorld.Translation;
        var z = _lossyScale.Z == 0 ? 0 : (world.Z - _worldZ) / _lossyScale.Z;
        return new Vector3(xy, z);
    }

    /// <summary>Position among the parent's children (or among the world's roots).</summary>
    public int SiblingIndex
    {
        get => _parent is null ? World.RootIndexOf(SceneObject) : _parent.ChildList.IndexOf(this);
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            World.MoveRoot(SceneObject, index);
            return;
        }
        var list = _parent.ChildList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the roots), appended as the last child.
    /// With <paramref name="keepWorldPlacement"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent) return;
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
        {
            Log.Error($"Cannot parent '{Name}' under '{parent.Name}': it would become its own ancestor.");
            return;
        }
        if (parent is not null && parent.World != World)
        {
            Log.Error($"Cannot parent '{Name}' under '{parent.Name}': they live in different worlds.");
            return;
        }
        if (IsDestroyed || parent is { IsDestroyed: true }) return;

        Vector3 position = default, scale = default;
        float rotation = 0;
        if (keepWorldPlacement)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        var old = _parent;
        var keepPersistent = World.IsPersistent(SceneObject);
        if (old is null) World.RemoveRoot(SceneObject);
        else old.ChildList.Remove(this);

        _parent = parent;
        if (parent is null) World.AddRoot(SceneObject, keepPersistent);
        else parent.ChildList.Add(this);

        if (keepWorldPlacement)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            _localRotation = parent is null ? rotation : rotation - parent.Rotation;
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
        }
        Changed();

        old?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        OnParentChanged(old);
        World.UpdateHierarchyActivation(SceneObject);
    }

    /// <summary>Whether this transform lies somewhere below <paramref name="ancestor"/>.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = _parent; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, such as "Panel/Play".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.ChildList)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Called after the parent changed; subclasses re-derive what depends on it.</summary>
    protected virtual void OnParentChanged(Transform? oldParent) { }

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    /// <summary>Called after a child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Called after the local placement changed.</summary>
    protected virtual void OnPlacementChanged() { }

    /// <summary>Copies this transform's settings (local placement) to a template copy.</summary>
    internal void CopyPlacementTo(Transform copy)
    {
        copy._localPosition = _localPosition;
        copy._localRotation = _localRotation;
        copy._localScale = _localScale;
        copy.Changed();
    }

    /// <summary>Takes over the hierarchy of a transform being replaced by a subclass instance.</summary>
    internal void TakeOver(Transform old)
    {
        _parent = old._parent;
        ChildList.AddRange(old.ChildList);
        old.ChildList.Clear();
        foreach (var child in ChildList) child._parent = this;
        if (_parent is not null) _parent.ChildList[_parent.ChildList.IndexOf(old)] = this;
        old._parent = null;
        old.CopyPlacementTo(this);
    }

    private void Changed()
    {
        MarkWorldDirty();
        OnPlacementChanged();
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in ChildList) child.MarkWorldDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.Refresh();
            _localToWorld = local * _parent._localToWorld;
            _worldZ = _parent._worldZ + _localPosition.Z * _parent._lossyScale.Z;
            _worldRotation = _parent._worldRotation + _localRotation;
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _worldDirty = false;
    }

    private static float Divide(float value, float by) => by == 0 ? value : value / by;

    /// <summary>Brings an angle in degrees into [0, 360).</summary>
    public static float NormalizeDegrees(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        return d >= 360f ? 0 : d;
    }
}
