using System.Collections;

namespace Marrowlane.Platform;

/// <summary>
/// The base of every component. The world calls the lifecycle steps below at fixed moments:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active (after a scene's builder has
/// run, or inside <see cref="World.Instantiate"/>, or when added at run time).</item>
/// <item><see cref="OnEnable"/>: right after Awake, and whenever the behaviour becomes enabled
/// and its object active again.</item>
/// <item><see cref="Start"/>: before the behaviour's first Update, at the start of a frame.</item>
/// <item><see cref="FixedUpdate"/>, trigger steps, <see cref="Update"/>,
/// <see cref="LateUpdate"/>: every frame, in the order documented on <see cref="World.Step(float)"/>.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated or destroyed.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it was destroyed.</item>
/// </list>
/// Deactivating the object stops the behaviour's routines and timed calls; disabling only the
/// behaviour stops its per-frame steps. Either, and destroying it, drops the clock claims it
/// holds (<see cref="GameClock.TakeClaim"/>) and the handlers it listens with
/// (<see cref="ListenerList{THandler}.Listen"/>), so OnEnable subscribes and nothing unsubscribes.
/// </summary>
public abstract class Behaviour
{
    private List<OwnedListener>? listeners;
    private bool enabled = true;

    /// <summary>The object this behaviour belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the behaviour lives in: time, input, physics, scenes, log.</summary>
    public World World => GameObject.World;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Whether the per-frame steps run; changing it raises OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>True from the moment the behaviour or its object is destroyed.</summary>
    public bool IsDestroyed => Stage >= LifeStage.Destroyed;

    internal LifeStage Stage { get; set; }

    /// <summary>Awake has run and OnDestroy not yet.</summary>
    internal bool IsAwake => Stage is > LifeStage.Created and < LifeStage.Gone;

    internal bool IsStarted => Stage == LifeStage.Started;

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>
    /// OnEnable was the last of OnEnable and OnDisable it was told. Not a stage of its life: it
    /// follows the enabled state while awake, and a destroyed one still hears its OnDisable.
    /// </summary>
    internal bool IsEnableCalled { get; set; }

    /// <summary>Destroyed from now on; one not yet awake has no OnDestroy to come.</summary>
    internal void MarkDestroyed()
    {
        if (!IsDestroyed)
        {
            Stage = Stage == LifeStage.Created ? LifeStage.Gone : LifeStage.Destroyed;
        }
    }

    internal void Own(OwnedListener listener) => (listeners ??= []).Add(listener);

    internal void DropListeners()
    {
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners)
        {
            listener.Drop();
        }
        listeners.Clear();
    }

    /// <summary>The first <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on the object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on the object or up its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a routine on this behaviour. Its first step runs at once, inside this call; the
    /// value it yields says what it waits for (null: the next frame; see <see cref="Wait"/>).
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops a routine started on this behaviour; a finished or null routine is ignored.</summary>
    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action method, float delay) => World.TimedCalls.Schedule(this, method, delay, 0f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds and then every <paramref name="rate"/> seconds of game time.</summary>
    public void InvokeRepeating(Action method, float delay, float rate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        World.TimedCalls.Schedule(this, method, delay, rate);
    }

    /// <summary>Cancels every timed call of this behaviour.</summary>
    public void CancelInvoke() => World.TimedCalls.CancelAll(this);

    /// <summary>Cancels the timed calls of one method.</summary>
    public void CancelInvoke(Action method) => World.TimedCalls.Cancel(this, method);

    /// <summary>True while any timed call of this behaviour is pending.</summary>
    public bool IsInvoking() => World.TimedCalls.IsPending(this, null);

    /// <summary>True while a timed call of <paramref name="method"/> is pending.</summary>
    public bool IsInvoking(Action method) => World.TimedCalls.IsPending(this, method);

    /// <inheritdoc />
    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";

    /// <summary>Creation step.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Became enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Before the first Update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Every fixed step of 0.02 s of game time.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Every frame, after routines and timed calls.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Became disabled or inactive, or is being destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which it was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>A collider of this object began to overlap a trigger, or this trigger was entered.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>The overlap went on through a fixed step.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>The overlap ended.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>The interface rectangle of this object changed size.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);

    internal void CallTriggerStay(Collider2D other) => OnTriggerStay2D(other);

    internal void CallTriggerExit(Collider2D other) => OnTriggerExit2D(other);

    internal void CallRectDimensionsChange() => OnRectTransformDimensionsChange();
}
