namespace Marrowlane.Platform;

/// <summary>Creating, activating, finding and destroying objects.</summary>
public sealed partial class World
{
    private static readonly Predicate<Behaviour> IsDestroyedBehaviour = b => b.IsDestroyed;
    private static readonly Predicate<GameObject> IsDestroyedObject = o => o.IsDestroyed;
    private readonly List<GameObject> pendingDestroyObjects = [];
    private readonly List<Behaviour> pendingDestroyBehaviours = [];
    private readonly List<GameObject> builtObjects = [];
    private int buildDepth;

    /// <summary>True while a scene builder runs: creation steps wait until it has finished.</summary>
    public bool IsBuilding => buildDepth > 0;

    /// <summary>Makes an empty, active object, optionally under a parent (keeping local placement).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        objects.Add(go);
        if (IsBuilding)
        {
            builtObjects.Add(go);
        }
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        return go;
    }

    /// <summary>
    /// Clones an object tree under <paramref name="parent"/>, keeping the template's local
    /// placement. References inside the tree point to the clone's own parts; the clone's
    /// creation steps (Awake, OnEnable) run inside this call.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var clone = ObjectCloner.Clone(template, this);
        if (parent is not null)
        {
            clone.Transform.SetParent(parent, worldPositionStays: false);
        }
        AwakenTree(clone);
        return clone;
    }

    /// <summary>Clones the object of <paramref name="template"/> and returns the clone's matching behaviour.</summary>
    public T Instantiate<T>(T template, Transform? parent = null)
        where T : Behaviour
    {
        var index = IndexOfComponent(template);
        var clone = Instantiate(template.GameObject, parent);
        return (T)clone.Components[index];
    }

    /// <summary>Keeps the object's whole tree (from its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject) => gameObject.Transform.Root.GameObject.KeptAliveFlag = true;

    /// <summary>Lets a tree kept alive by <see cref="DontDestroyOnLoad"/> go with the next scene load again.</summary>
    public static void DestroyOnNextLoad(GameObject gameObject) => gameObject.Transform.Root.GameObject.KeptAliveFlag = false;

    /// <summary>
    /// Destroys an object and its children. From now on they test as destroyed; their OnDisable
    /// and OnDestroy run and they leave the world at the end of the frame.
    /// </summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(gameObject);
        pendingDestroyObjects.Add(gameObject);
        StopDestroyedWork();
    }

    /// <summary>Destroys one behaviour; it leaves its object at the end of the frame.</summary>
    public void Destroy(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed)
        {
            return;
        }
        behaviour.MarkDestroyed();
        behaviour.DropListeners();
        pendingDestroyBehaviours.Add(behaviour);
        StopDestroyedWork();
    }

    // Something destroyed tests as absent at once, so its routines, timed calls, clock claims and
    // listeners must not last until the end of the frame.
    private void StopDestroyedWork()
    {
        Routines.StopInactive();
        TimedCalls.CancelInactive();
        Clock.DropLapsedClaims();
    }

    /// <summary>The first active object with the tag, in creation order, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
        {
            if (go.Tag == tag && go.ActiveInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public List<GameObject> FindObjectsWithTag(string tag) => objects.FindAll(go => go.Tag == tag && go.ActiveInHierarchy);

    /// <summary>The first live behaviour of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var go in objects)
        {
            if (go.ActiveInHierarchy && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void OnComponentAdded(Behaviour behaviour)
    {
        if (!IsBuilding && behaviour.GameObject.ActiveInHierarchy)
        {
            Awaken(behaviour);
        }
    }

    internal void RefreshEnabled(Behaviour b)
    {
        var shouldBeEnabled = b.IsActiveAndEnabled;
        if (!shouldBeEnabled)
        {
            // A clock claim and a listener die with their owner's enabled state, whatever the
            // owner's own steps do; the listeners go before OnDisable, so it hears nothing more.
            Clock.DropLapsedClaims();
            b.DropListeners();
        }
        if (!b.IsAwake)
        {
            return;
        }
        if (shouldBeEnabled && !b.IsEnableCalled)
        {
            b.IsEnableCalled = true;
            if (b.Stage == LifeStage.Awake)
            {
                b.Stage = LifeStage.WaitingToStart;
                startQueue.Add(b);
            }
            Guard(b.CallOnEnable, b, "OnEnable");
        }
        else if (!shouldBeEnabled && b.IsEnableCalled)
        {
            b.IsEnableCalled = false;
            Guard(b.CallOnDisable, b, "OnDisable");
        }
    }

    internal void OnHierarchyChanged(GameObject root, bool wasActive)
    {
        if (IsBuilding || root.ActiveInHierarchy == wasActive)
        {
            return;
        }
        if (root.ActiveInHierarchy)
        {
            AwakenTree(root);
        }
        else
        {
            RefreshTree(root);
            Routines.StopInactive();
            TimedCalls.CancelInactive();
        }
    }

    internal void BuildScene(string scene, Action<World> builder, IReadOnlyList<BuildOrderRule> orderRules)
    {
        buildDepth++;
        try
        {
            builder(this);
        }
        catch (Exception ex)
        {
            // Nothing half built wakes, now or with a later scene.
            buildDepth--;
            builtObjects.Clear();
            ReportException(ex, $"building scene {scene}");
        }
        buildDepth--;
        var built = builtObjects.ToArray();
        builtObjects.Clear();
        var faults = RequiredFieldCheck.Faults(scene, built).Concat(BuildOrderCheck.Faults(scene, built, orderRules)).ToList();
        if (faults.Count > 0)
        {
            ReportException(new SceneWiringException(faults), $"building scene {scene}");
        }
        foreach (var go in built)
        {
            if (go.ActiveInHierarchy)
            {
                AwakenComponents(go);
            }
        }
    }

    internal void DestroySceneObjects()
    {
        foreach (var root in RootsSnapshot())
        {
            if (!root.KeptAliveFlag)
            {
                Destroy(root);
            }
        }
        FlushDestroyed();
    }

    private GameObject[] RootsSnapshot() => objects.FindAll(o => o.Transform.Parent is null && !o.IsDestroyed).ToArray();

    private void AwakenTree(GameObject root)
    {
        if (IsBuilding)
        {
            CollectTree(root, builtObjects);
            return;
        }
        if (!root.ActiveInHierarchy)
        {
            return;
        }
        AwakenComponents(root);
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            AwakenTree(root.Transform.GetChild(i).GameObject);
        }
    }

    private void AwakenComponents(GameObject go)
    {
        for (var i = 0; i < go.Components.Count && !go.IsDestroyed; i++)
        {
            var b = go.Components[i];
            if (b.IsDestroyed)
            {
                continue;
            }
            if (b.IsAwake)
            {
                RefreshEnabled(b);
            }
            else
            {
                Awaken(b);
            }
        }
    }

    private void Awaken(Behaviour b)
    {
        b.Stage = LifeStage.Awake;
        var steps = LifecycleOverrides.Of(b.GetType());
        if (steps.Fixed)
        {
            fixedUpdaters.Add(b);
        }
        if (steps.Update)
        {
            updaters.Add(b);
        }
        if (steps.Late)
        {
            lateUpdaters.Add(b);
        }
        Guard(b.CallAwake, b, "Awake");
        if (!b.IsDestroyed)
        {
            RefreshEnabled(b);
        }
    }

    private void RefreshTree(GameObject go)
    {
        for (var i = 0; i < go.Components.Count; i++)
        {
            RefreshEnabled(go.Components[i]);
        }
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            RefreshTree(go.Transform.GetChild(i).GameObject);
        }
    }

    private static void CollectTree(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children)
        {
            CollectTree(child.GameObject, into);
        }
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var b in go.Components)
        {
            b.MarkDestroyed();
            b.DropListeners();
        }
        foreach (var child in go.Transform.Children)
        {
            MarkDestroyed(child.GameObject);
        }
    }

    private void FlushDestroyed()
    {
        var any = pendingDestroyObjects.Count > 0 || pendingDestroyBehaviours.Count > 0;
        // OnDestroy may destroy more; keep going until nothing is left.
        while (pendingDestroyObjects.Count > 0 || pendingDestroyBehaviours.Count > 0)
        {
            var gos = pendingDestroyObjects.ToArray();
            pendingDestroyObjects.Clear();
            foreach (var go in gos)
            {
                FinishDestroy(go);
                go.Transform.DetachForDestroy();
            }
            var bs = pendingDestroyBehaviours.ToArray();
            pendingDestroyBehaviours.Clear();
            foreach (var b in bs)
            {
                FinishDestroy(b);
                b.GameObject.DetachComponent(b);
            }
        }
        if (!any)
        {
            return;
        }
        Routines.StopInactive();
        TimedCalls.CancelInactive();
        objects.RemoveAll(IsDestroyedObject);
        fixedUpdaters.RemoveAll(IsDestroyedBehaviour);
        updaters.RemoveAll(IsDestroyedBehaviour);
        lateUpdaters.RemoveAll(IsDestroyedBehaviour);
        startQueue.RemoveAll(IsDestroyedBehaviour);
    }

    private void FinishDestroy(GameObject go)
    {
        foreach (var b in go.Components.ToArray())
        {
            FinishDestroy(b);
        }
        foreach (var child in go.Transform.Children.ToArray())
        {
            FinishDestroy(child.GameObject);
        }
    }

    private void FinishDestroy(Behaviour b)
    {
        if (b.IsEnableCalled)
        {
            b.IsEnableCalled = false;
            Guard(b.CallOnDisable, b, "OnDisable");
        }
        if (b.Stage == LifeStage.Destroyed)
        {
            b.Stage = LifeStage.Gone;
            Guard(b.CallOnDestroy, b, "OnDestroy");
        }
    }

    private void Guard(Action step, Behaviour b, string what)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            ReportException(ex, $"{what} of {b}");
        }
    }

    // Counts only live components: destroyed ones still on the object are not cloned.
    private static int IndexOfComponent(Behaviour b)
    {
        var index = 0;
        foreach (var c in b.GameObject.Components)
        {
            if (c == b)
            {
                return index;
            }
            index += c.IsDestroyed ? 0 : 1;
        }
        throw new InvalidOperationException($"{b} is not on its object.");
    }

    internal GameObject CreateDetached(string name)
    {
        var go = new GameObject(this, name);
        objects.Add(go);
        return go;
    }
}
