namespace Marrowlane.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a place in the hierarchy and
/// the behaviours that give it a role. Objects are made through <see cref="World.CreateObject"/>
/// or <see cref="World.Instantiate"/> and belong to that world.
/// </summary>
public sealed class GameObject
{
    private readonly List<Behaviour> components = [];
    private bool activeSelf = true;
    private int layer;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The object's name, as shown in logs and used by scene code.</summary>
    public string Name { get; set; }

    /// <summary>A tag such as "Player" for finding the object; empty for none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The physics layer, 0 to 31; anything else fails, as no mask could include it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            layer = value;
        }
    }

    /// <summary>The object's place in the hierarchy and the world.</summary>
    public Transform Transform { get; }

    /// <summary>Its behaviours, in the order they were added.</summary>
    public IReadOnlyList<Behaviour> Components => components;

    /// <summary>True from the moment <see cref="World.Destroy(GameObject)"/> is called on it or an ancestor.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while this object survives scene loads.</summary>
    public bool IsKeptAlive => Transform.Root.GameObject.KeptAliveFlag;

    internal bool KeptAliveFlag { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active, and not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }
            return !IsDestroyed;
        }
    }

    /// <summary>Activates or deactivates the object; its behaviours hear OnEnable or OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        World.OnHierarchyChanged(this, wasActive);
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Adds a behaviour; its creation step runs at once unless a scene is being built.</summary>
    public T AddComponent<T>()
        where T : Behaviour, new()
    {
        var component = new T();
        AttachComponent(component);
        World.OnComponentAdded(component);
        return component;
    }

    internal void AttachComponent(Behaviour component)
    {
        component.GameObject = this;
        components.Add(component);
    }

    internal void DetachComponent(Behaviour component) => components.Remove(component);

    /// <summary>The first behaviour of type <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, reporting whether one was found.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every behaviour of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or below it, depth first; inactive
    /// objects are passed over unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or up its parent chain.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    /// <summary>The names from the root down to this object, as "Root/Child/Object".</summary>
    internal string HierarchyPath => Transform.Parent is { } parent ? parent.GameObject.HierarchyPath + "/" + Name : Name;

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        found.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(found, includeInactive);
        }
    }
}
