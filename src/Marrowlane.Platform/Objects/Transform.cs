using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// An object's place in the hierarchy and in the world. World values are derived from the
/// parent chain on every read, so moving a parent moves its children at once.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null at the top of the hierarchy.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The direct children, in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The topmost ancestor (itself when it has no parent).</summary>
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>
    /// Set whenever this transform or an ancestor moves or scales; only readers clear it,
    /// so a reader sees every change since it last looked.
    /// </summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
            {
                return;
            }
            localPosition = value;
            MarkChanged();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }
            localScale = value;
            MarkChanged();
        }
    }

    /// <summary>The scale in the world: the product of every scale up the chain.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.Position + (Parent.LossyScale * localPosition);
        set => LocalPosition = Parent is null ? value : SafeDivide(value - Parent.Position, Parent.LossyScale);
    }

    /// <summary>The world position's x and y.</summary>
    public Vector2 Position2D => new(Position.X, Position.Y);

    /// <summary>The child at an index.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>True when <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Attaches this transform under <paramref name="parent"/> (null: the top level).
    /// With <paramref name="worldPositionStays"/> the world position is kept, else the local one.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");
        }
        var world = Position;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = world;
        }
        MarkChanged();
        GameObject.World.OnHierarchyChanged(GameObject, wasActive);
    }

    /// <summary>Moves to a 2D position; the depth becomes 0.</summary>
    public void SetPosition2D(Vector2 position) => Position = new Vector3(position, 0f);

    internal void AttachSilently(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkChanged()
    {
        HasChanged = true;
        foreach (var child in children)
        {
            child.MarkChanged();
        }
    }

    private static Vector3 SafeDivide(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);
}
