/*
 * Keeps an object's local position, rotation and scale and its place in the parent-child tree.
 * World getters recurse up through the parents, and world setters convert the value into the
 * parent's space and then go through the local setters. Those end in Changed, which raises
 * Version, marks the cached matrices of this transform and its descendants stale, and tells this
 * transform's listeners. SetParent changes both sides of the parent-child link, and can restore
 * the world values afterwards.
 */
using System.Numerics;

namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World values are composed
/// through the parents on demand; the local-to-world matrix, which the renderer reads for every draw, is kept
/// until this transform or one above it changes.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order. Each entry's ParentTransform points back here, and SetParent
    /// updates both sides together.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Starts true so that the first read computes the matrix instead of returning the all-zero
    /// default.
    /// </summary>
    private bool _worldStale = true;
    private TransformListeners _listeners;

    public Transform? Parent => ParentTransform;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.ParentTransform is not null)
            {
                t = t.ParentTransform;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>Bumped on every change of this transform's local values; renderers and physics may cache on it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing keeps rounding errors from building up when Rotate multiplies onto the
            // old value again and again.
            _localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Changed();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathf.ToEuler(_localRotation);
        set => LocalRotation = Mathf.Euler(value);
    }

    public Vector3 Position
    {
        // Composed afresh on every read, at a cost that grows with depth; only the matrix is
        // cached.
        get => ParentTransform is null ? _localPosition : ParentTransform.TransformPoint(_localPosition);
        set => LocalPosition = ParentTransform is null ? value : ParentTransform.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor applies first, so the own rotation acts before the parent's. The
        // setter undoes the parent's by multiplying its inverse on the left.
        get => ParentTransform is null ? _localRotation : ParentTransform.Rotation * _localRotation;
        set => LocalRotation = ParentTransform is null
            ? value
            : Quaternion.Inverse(ParentTransform.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathf.ToEuler(Rotation);
        set => Rotation = Mathf.Euler(value);
    }

    /// <summary>World scale as the product of the local scales (no skew).</summary>
    public Vector3 LossyScale => ParentTransform is null ? _localScale : ParentTransform.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathf.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Searches direct children only and returns the first whose name matches exactly, case
    /// included.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// A child gives its place in the parent's list, a root its place in the scene's root list, and
    /// a root without a scene gives 0.
    /// </summary>
    public int GetSiblingIndex() => ParentTransform?._children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        // Roots are ordered by the scene's own list, so for them this call does nothing.
        if (ParentTransform is null)
        {
            return;
        }

        var list = ParentTransform._children;
        list.Remove(this);
        // The count is read after the removal, so it is the last valid slot: among three children,
        // int.MaxValue clamps to 2 and puts this one last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A transform counts as a child of itself, which SetParent relies on to refuse itself as
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.ParentTransform)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the current parent again changes nothing, not even the sibling order.
        if (parent == ParentTransform)
        {
            return;
        }

        // A cycle would make Root loop forever and the recursive world getters never return.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException("Cannot parent " + GameObject.Name + " under its own child.");
        }

        // Read before the link changes, because these getters compose through the current parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        ParentTransform?._children.Remove(this);
        var wasRoot = ParentTransform is null;
        ParentTransform = parent;
        parent?._children.Add(this);
        // Any matrix read from here on must be composed through the new parent.
        MarkWorldStale();
        GameObject.Host.HierarchyVersion++;
        GameObject.OnParentChanged(wasRoot);

        if (worldPositionStays)
        {
            // These setters convert through the new parent. Each runs Changed, so Version rises by
            // three on this path and by one on the other.
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local 0.5; where the parent's
            // scale is 0, the local scale becomes 0.
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        else
        {
            Changed();
        }

        NotifyHierarchyChanged();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 localPoint)
    {
        // Scale, then rotate, then move, the same order as the matrix. With position 1, scale 2
        // and no rotation, x = 3 becomes 1 + 6 = 7.
        var p = _localPosition + Vector3.Transform(_localScale * localPoint, _localRotation);
        return ParentTransform is null ? p : ParentTransform.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // Undoes the outermost parent first, then each level in reverse order: x = 7 from the
        // TransformPoint example gives (7 - 1) / 2 = 3.
        var p = ParentTransform is null ? worldPoint : ParentTransform.InverseTransformPoint(worldPoint);
        var unrotated = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(
            SafeDivide(unrotated.X, _localScale.X),
            SafeDivide(unrotated.Y, _localScale.Y),
            SafeDivide(unrotated.Z, _localScale.Z));
    }

    /// <summary>A direction from local to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A vector from local to world space (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.Transform(vector * LossyScale, Rotation);

    /// <summary>
    /// Own-axis moves are turned but not scaled, so the distance stays in world units even on a
    /// scaled object.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns by Euler angles in degrees, about the own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Mathf.Euler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // Multiplying on the right turns about the own axes; the world case multiplies on the
            // left of the world rotation.
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Mathf.Deg2Rad);
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // Compares the squared length, so a target within about 0.000001 units gives no usable
        // direction and the rotation is kept.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Mathf.LookRotation(direction, worldUp);
        }
    }

    /// <summary>The object's local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldStale)
            {
                // With row vectors the leftmost matrix applies first: scale, rotation,
                // translation, then the parent's matrix.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's property refreshes its matrix first, so a fresh matrix
                // never sits below a stale one, which MarkWorldStale depends on.
                _localToWorld = ParentTransform is null ? local : local * ParentTransform.LocalToWorldMatrix;
                _worldStale = false;
            }

            return _localToWorld;
        }
    }

    internal Transform? ParentTransform { get; private set; }

    /// <summary>
    /// The live list; changing it directly would leave ParentTransform out of step.
    /// </summary>
    internal List<Transform> Children => _children;

    // A kept matrix is only ever computed from its parent's kept one, so a transform marked stale has every
    // transform below it stale already, and the walk can stop there.
    private void MarkWorldStale()
    {
        if (_worldStale)
        {
            return;
        }

        _worldStale = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldStale();
        }
    }

    /// <summary>Adds a listener told of every change of this transform; returns its slot.</summary>
    internal int AddListener(ITransformListener listener) => _listeners.Add(listener);

    /// <summary>
    /// The slot may differ from the one AddListener returned, since another removal can move a
    /// listener; OnListenerSlotMoved reports the new one.
    /// </summary>
    internal void RemoveListener(int slot) => _listeners.Remove(this, slot);

    internal void NotifyHierarchyChanged() => _listeners.NotifyHierarchyChanged();

    /// <summary>
    /// Descendants get stale matrices but no Version bump or listener call, so whoever caches world
    /// values must listen to the whole parent chain.
    /// </summary>
    private void Changed()
    {
        Version++;
        MarkWorldStale();
        _listeners.NotifyMoved(this);
    }

    /// <summary>
    /// A zero scale cannot be undone, so that axis yields 0 instead of infinity or NaN.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
