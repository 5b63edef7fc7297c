namespace Marrowlane.Platform;

/// <summary>
/// An animation state machine asset: named states, each playing a clip, and the transitions
/// between them. Several animators may share one controller; swapping it changes a character's look.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> states = [];
    private readonly List<AnimatorTransition> transitions = [];

    /// <summary>Makes an empty controller whose first added state is the entry state.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>The state the animator enters first.</summary>
    public string? EntryState { get; private set; }

    /// <summary>The states and their clips.</summary>
    public IReadOnlyDictionary<string, AnimationClip> States => states;

    /// <summary>The transitions, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a state; the first one added is the entry state.</summary>
    public AnimatorController AddState(string name, AnimationClip clip)
    {
        states.Add(name, clip);
        EntryState ??= name;
        return this;
    }

    /// <summary>Adds a transition.</summary>
    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (!states.ContainsKey(transition.To) || (transition.From is not null && !states.ContainsKey(transition.From)))
        {
            throw new InvalidOperationException($"Animator controller '{Name}': transition {transition.From ?? "any"} -> {transition.To} names a state it does not have.");
        }
        transitions.Add(transition);
        return this;
    }
}
