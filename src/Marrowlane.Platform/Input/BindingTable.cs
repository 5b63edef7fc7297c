using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// One device's half of the bindings: which inputs (keys, or pad buttons) trigger each action,
/// stored in the preferences as "Action=Input,Input;Action=Input". A stored binding that cannot
/// be used (an unknown input, one another action has, garbage) gives way to that action's
/// default, with one warning for the lot. A stored binding equal to the action's former default
/// was never the player's choice: it takes today's default, with no warning.
/// </summary>
internal sealed class BindingTable<TInput>
    where TInput : struct, Enum
{
    private readonly IReadOnlyList<(string Action, IReadOnlyList<TInput> Inputs, IReadOnlyList<TInput> Former)> defaults;
    private readonly Dictionary<string, TInput[]> bound = new(StringComparer.Ordinal);
    private readonly PreferenceStore preferences;
    private readonly string preferenceKey;
    private readonly string device;

    // device names the inputs in messages: "key", "pad".
    public BindingTable(IReadOnlyList<(string Action, IReadOnlyList<TInput> Inputs, IReadOnlyList<TInput> Former)> defaults, PreferenceStore preferences, string preferenceKey, string device, Log log)
    {
        this.defaults = defaults;
        this.preferences = preferences;
        this.preferenceKey = preferenceKey;
        this.device = device;
        var claimed = new HashSet<TInput>();
        foreach (var (action, inputs, _) in defaults)
        {
            if (!bound.TryAdd(action, [.. inputs]) || inputs.Any(input => !claimed.Add(input)))
            {
                throw new ArgumentException($"The default {device} bindings repeat {action} or one of its inputs.", nameof(defaults));
            }
        }
        Load(preferences.GetString(preferenceKey), log);
    }

    public IReadOnlyList<TInput> InputsFor(string action) => bound.TryGetValue(action, out var inputs) ? inputs : [];

    public bool Contains(string action) => bound.ContainsKey(action);

    public RebindResult Rebind(string action, TInput input, string inputNoun)
    {
        if (!bound.ContainsKey(action))
        {
            return RebindResult.Refused($"There is no action called {action}.");
        }
        if (IsNone(input) || !Enum.IsDefined(input))
        {
            return RebindResult.Refused($"That is not a {inputNoun}.");
        }
        var holder = bound.FirstOrDefault(pair => pair.Key != action && pair.Value.Contains(input)).Key;
        if (holder is not null)
        {
            return RebindResult.Refused($"{input} is already bound to {holder}.", holder);
        }
        bound[action] = [input];
        Store();
        return RebindResult.Done;
    }

    /// <summary>Every action back to its defaults, in memory; the caller stores.</summary>
    public void Reset()
    {
        foreach (var (action, inputs, _) in defaults)
        {
            bound[action] = [.. inputs];
        }
    }

    public string Serialize()
    {
        var text = new StringBuilder();
        // An action with nothing bound is left out: read back, it takes its default, which is nothing.
        foreach (var (action, _, _) in defaults.Where(binding => bound[binding.Action].Length > 0))
        {
            text.Append(text.Length == 0 ? "" : ";").Append(action).Append('=').AppendJoin(',', bound[action]);
        }
        return text.ToString();
    }

    /// <summary>Writes the bindings into the preferences, without saving the file.</summary>
    public void Write() => preferences.SetString(preferenceKey, Serialize());

    private void Store()
    {
        Write();
        preferences.Save();
    }

    private static bool IsNone(TInput input) => EqualityComparer<TInput>.Default.Equals(input, default);

    private void Load(string stored, Log log)
    {
        if (stored.Length == 0)
        {
            return;
        }
        var entries = ParseEntries(stored, out var unreadable);
        var usable = new Dictionary<string, TInput[]>(StringComparer.Ordinal);
        foreach (var (action, _, former) in defaults)
        {
            if (!entries.TryGetValue(action, out var text) || !TryParseInputs(text, out var inputs))
            {
                continue;
            }
            if (former.Count > 0 && inputs.ToHashSet().SetEquals(former))
            {
                entries.Remove(action);
            }
            else
            {
                usable[action] = inputs;
            }
        }
        // A stored input another action also has gives way; its default may then clash with a stored one, so again.
        bool dropped;
        do
        {
            dropped = DropClashing(usable);
        }
        while (dropped);
        foreach (var (action, inputs) in usable)
        {
            bound[action] = inputs;
        }
        // An action missing from the text is one added since: its default is no damage.
        var fellBack = defaults.Select(binding => binding.Action).Where(action => entries.ContainsKey(action) && !usable.ContainsKey(action)).ToList();
        if (fellBack.Count > 0)
        {
            log.Warning($"Damaged {device} bindings, defaults kept for: {string.Join(", ", fellBack)}");
        }
        else if (unreadable || entries.Keys.Any(action => !bound.ContainsKey(action)))
        {
            log.Warning($"Damaged {device} bindings, the unreadable part ignored");
        }
    }

    /// <summary>Drops the first stored binding that shares an input with a default still in use or an earlier stored binding.</summary>
    private bool DropClashing(Dictionary<string, TInput[]> usable)
    {
        var claimed = defaults.Where(binding => !usable.ContainsKey(binding.Action)).SelectMany(binding => binding.Inputs).ToHashSet();
        foreach (var (action, _, _) in defaults)
        {
            if (usable.TryGetValue(action, out var inputs) && !inputs.All(claimed.Add))
            {
                usable.Remove(action);
                return true;
            }
        }
        return false;
    }

    private static Dictionary<string, string> ParseEntries(string stored, out bool unreadable)
    {
        unreadable = false;
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in stored.Split(';'))
        {
            var equals = entry.IndexOf('=');
            if (equals <= 0)
            {
                unreadable = true;
                continue;
            }
            // A second entry for one action is damage: keep neither.
            var action = entry[..equals].Trim();
            entries[action] = entries.ContainsKey(action) ? "" : entry[(equals + 1)..];
        }
        return entries;
    }

    private static bool TryParseInputs(string text, out TInput[] inputs)
    {
        var names = text.Split(',', StringSplitOptions.TrimEntries);
        inputs = new TInput[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Names only: a number would parse as any value of the enum.
            if (names[i].Length == 0 || char.IsAsciiDigit(names[i][0]) || names[i][0] == '-'
                || !Enum.TryParse(names[i], ignoreCase: false, out inputs[i]) || IsNone(inputs[i]) || !Enum.IsDefined(inputs[i]))
            {
                return false;
            }
        }
        return inputs.Distinct().Count() == inputs.Length;
    }
}
