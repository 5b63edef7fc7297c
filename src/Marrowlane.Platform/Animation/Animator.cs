namespace Marrowlane.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the object: parameters (triggers and booleans,
/// addressed by name or by <see cref="StringToHash"/> identifier) drive transitions, evaluated
/// once a frame in LateUpdate; the current state's clip sets <see cref="CurrentSprite"/>, which
/// is handed to the <see cref="SpriteRenderer"/> on the same object, if there is one.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<int> triggers = [];
    private readonly Dictionary<int, bool> booleans = [];
    private AnimatorController? controller;
    private float stateTime;
    private SpriteRenderer? spriteRenderer;

    /// <summary>The state machine asset; replacing it restarts at the new asset's entry state, parameters kept.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            CurrentState = value?.EntryState;
            stateTime = 0f;
        }
    }

    /// <summary>Playback speed; 1 is normal, 0 holds the frame.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When true the clip runs on real time, so it plays on while the game clock is stopped.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The state being played, or null without a controller.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds spent in the current state, scaled by <see cref="Speed"/>.</summary>
    public float StateTime => stateTime;

    /// <summary>The picture of the current frame, or null.</summary>
    public Sprite? CurrentSprite =>
        controller is not null && CurrentState is not null && controller.States.TryGetValue(CurrentState, out var clip) ? clip.FrameAt(stateTime) : null;

    /// <summary>The identifier of a parameter or state name: the same name always gives the same number.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and platforms, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(int id) => triggers.Add(id);

    /// <summary>Sets a trigger by name.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(int id) => triggers.Remove(id);

    /// <summary>Clears a trigger by name.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>True while a trigger is set and unused.</summary>
    public bool IsTriggerSet(int id) => triggers.Contains(id);

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(int id, bool value) => booleans[id] = value;

    /// <summary>Sets a boolean parameter by name.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Reads a boolean parameter (false when never set).</summary>
    public bool GetBool(int id) => booleans.TryGetValue(id, out var value) && value;

    /// <summary>Reads a boolean parameter by name.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>Jumps to a state at once, from its first frame.</summary>
    public void Play(string state)
    {
        if (controller is null || !controller.States.ContainsKey(state))
        {
            throw new InvalidOperationException($"Animator on '{Name}' has no state '{state}'.");
        }
        CurrentState = state;
        stateTime = 0f;
    }

    /// <summary>Applies at most one transition, then advances the clip.</summary>
    protected override void LateUpdate()
    {
        if (controller is null)
        {
            return;
        }
        // Every animator, every frame: an indexed loop makes no enumerator garbage.
        var transitions = controller.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.From is null || t.From == CurrentState) && Matches(t))
            {
                if (t.Trigger is not null)
                {
                    triggers.Remove(StringToHash(t.Trigger));
                }
                if (t.To != CurrentState || t.Trigger is not null)
                {
                    CurrentState = t.To;
                    stateTime = 0f;
                }
                break;
            }
        }
        stateTime += (UseRealTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime) * Speed;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (spriteRenderer is null || spriteRenderer.IsDestroyed)
        {
            spriteRenderer = GetComponent<SpriteRenderer>();
        }
        if (spriteRenderer is not null && CurrentSprite is { } frame)
        {
            spriteRenderer.Sprite = frame;
        }
    }

    private bool Matches(AnimatorTransition t)
    {
        if (t.Trigger is not null && !triggers.Contains(StringToHash(t.Trigger)))
        {
            return false;
        }
        return MeetsConditions(t.Conditions) && (t.Trigger is not null || t.To != CurrentState);
    }

    // Weighed every frame: through the dictionary itself, whose enumerator is a struct, rather
    // than the read-only interface, whose enumerator would be garbage each time.
    private bool MeetsConditions(IReadOnlyDictionary<string, bool> conditions)
    {
        if (conditions is Dictionary<string, bool> dictionary)
        {
            foreach (var (name, value) in dictionary)
            {
                if (GetBool(name) != value)
                {
                    return false;
                }
            }
            return true;
        }
        return conditions.All(c => GetBool(c.Key) == c.Value);
    }
}
