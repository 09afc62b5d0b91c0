using System.Numerics;
using System.Runtime.Intrinsics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the hierarchy of objects.
/// World values are cached and recomputed after a change anywhere above.
/// </summary>
public sealed class Transform : Component
{
    // Leaves (most objects) share one empty list, never written to; a transform makes its own with its first child.
    private static readonly List<Transform> NoChildren = new(0);
    private List<Transform> _children = NoChildren;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _dirty = true;
    // A holder whose children keep no order (templates, copies under construction, parked objects: thousands of them)
    // fills a gap by moving its last child in, and each child remembers where it sits, so leaving it costs nothing.
    private bool _unorderedChildren;
    private int _slot = -1;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The top of this hierarchy.</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>Set whenever this transform or one above it changes; cleared by whoever reads it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>How many children the hierarchy expects; a sizing hint with no effect on behaviour.</summary>
    public int HierarchyCapacity
    {
        get => _children.Capacity;
        set
        {
            if (value > _children.Capacity) OwnChildren().Capacity = value;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (SameBits(value, _localPosition)) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (SameBits(rotation, _localRotation)) return;
            _localRotation = rotation;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(value, _localScale)) return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Quaternions.Euler(value);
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
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Quaternions.Euler(value);
    }

    /// <summary>World scale, exact without rotated non-uniform scale above, approximate with it.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quaternions.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Quaternions.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Quaternions.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Local to world, for row vectors (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Worked out when asked rather than kept: every object would carry it, few objects are asked.
            Refresh();
            return Matrix4x4.Invert(_localToWorld, out Matrix4x4 worldToLocal) ? worldToLocal : Matrix4x4.Identity;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant by name, or by a path of names separated by '/'; null when there is none.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> name = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                Transform child = current._children[i];
                if (!child.IsDestroyed && name.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public int GetSiblingIndex() => _parent is null ? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        List<Transform> siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        if (_parent._unorderedChildren)
        {
            for (int i = 0; i < siblings.Count; i++) siblings[i]._slot = i;
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform parent)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, parent)) return true;
        }
        return false;
    }

    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the top level of its scene), keeping its world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        if (parent is not null && parent.IsChildOf(this))
        {
            EngineLog.Error("engine", $"Cannot put {Name} under its own descendant {parent.Name}.", this);
            return;
        }
        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }
        Transform? old = _parent;
        old?.RemoveChild(this);
        _parent = parent;
        parent?.AddChild(this);
        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(worldPosition, parent.WorldToLocalMatrix);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
                _localScale = Divide(worldScale, parent.LossyScale);
            }
        }
        MarkDirty();
        GameObject.OnParentChanged(old);
    }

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

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>A direction turned into world axes; scale does not change it.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A vector turned into world axes with scale applied.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns by Euler angles in degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternions.Euler(eulerAngles);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternions.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternions.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Quaternions.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    internal List<Transform> Children => _children;

    private List<Transform> OwnChildren() => ReferenceEquals(_children, NoChildren) ? _children = new List<Transform>() : _children;

    internal void RemoveChildOnDestroy(Transform child) => RemoveChild(child);

    /// <summary>Lets this transform's children sit in any order, so that one leaves in constant time.</summary>
    internal void KeepChildrenUnordered()
    {
        _unorderedChildren = true;
        for (int i = 0; i < _children.Count; i++) _children[i]._slot = i;
    }

    private void AddChild(Transform child)
    {
        List<Transform> children = OwnChildren();
        if (_unorderedChildren) child._slot = children.Count;
        children.Add(child);
    }

    private void RemoveChild(Transform child)
    {
        List<Transform> children = _children;
        if (_unorderedChildren)
        {
            int slot = child._slot;
            child._slot = -1;
            if ((uint)slot >= (uint)children.Count || !ReferenceEquals(children[slot], child)) return;
            int last = children.Count - 1;
            Transform moved = children[last];
            children[slot] = moved;
            moved._slot = slot;
            children.RemoveAt(last);
            return;
        }
        // Most children that leave came last (a copy leaving the holder it was built under, the latest effect).
        int index = children.LastIndexOf(child);
        if (index >= 0) children.RemoveAt(index);
    }

    internal void ClearParentOnDestroy() => _parent = null;

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? a.X : a.X / b.X, b.Y == 0f ? a.Y : a.Y / b.Y, b.Z == 0f ? a.Z : a.Z / b.Z);

    // A write of the value already held changes nothing, so it marks nothing: views set their parts' poses every
    // frame, mostly to what they were, and each mark walks the part's subtree. Bits are compared rather than values,
    // so a -0 or a different NaN still lands as written.
    private static bool SameBits(Vector3 a, Vector3 b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();

    private static bool SameBits(Quaternion a, Quaternion b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();

    private void MarkDirty()
    {
        HasChanged = true;
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        Matrix4x4 local = MatrixExtensions.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
            _lossyScale = _parent.LossyScale * _localScale;
        }
        _dirty = false;
    }
}
