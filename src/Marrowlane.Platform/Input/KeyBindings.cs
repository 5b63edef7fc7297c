using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// Which keys trigger each named action. The game asks about actions, never keys; the bindings
/// live in the preferences under <see cref="PreferenceKey"/> as "Action=Key,Key;Action=Key". A
/// stored binding that cannot be used (an unknown key, a key another action has, garbage) gives
/// way to that action's default, with one warning for the lot.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The preference the bindings are stored under.</summary>
    public const string PreferenceKey = "KeyBindings";

    private readonly IReadOnlyList<ActionBinding> defaults;
    private readonly Dictionary<string, Key[]> bound = new(StringComparer.Ordinal);
    private readonly PreferenceStore preferences;

    /// <summary>Binds each action in <paramref name="defaults"/> as stored in <paramref name="preferences"/>, or by its default.</summary>
    /// <exception cref="ArgumentException">The defaults name an action twice or give one key to two actions.</exception>
    public KeyBindings(IReadOnlyList<ActionBinding> defaults, PreferenceStore preferences, Log log)
    {
        this.defaults = defaults;
        this.preferences = preferences;
        var claimed = new HashSet<Key>();
        foreach (var binding in defaults)
        {
            if (!bound.TryAdd(binding.Action, [.. binding.Keys]) || binding.Keys.Any(key => !claimed.Add(key)))
            {
                throw new ArgumentException($"The default key bindings repeat {binding.Action} or one of its keys.", nameof(defaults));
            }
        }
        Load(preferences.GetString(PreferenceKey), log);
    }

    /// <summary>The keys bound to <paramref name="action"/>; none for an action not in the table.</summary>
    public IReadOnlyList<Key> KeysFor(string action) => bound.TryGetValue(action, out var keys) ? keys : [];

    /// <summary>True in the frame any key bound to <paramref name="action"/> went down.</summary>
    public bool IsPressed(InputSnapshot input, string action)
    {
        foreach (var key in KeysFor(action))
        {
            if (input.IsKeyPressed(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Binds <paramref name="key"/> alone to <paramref name="action"/> and stores the bindings; refused while another action has the key.</summary>
    public RebindResult Rebind(string action, Key key)
    {
        if (!bound.ContainsKey(action))
        {
            return RebindResult.Refused($"There is no action called {action}.");
        }
        if (key == Key.None || !Enum.IsDefined(key))
        {
            return RebindResult.Refused("That is not a key.");
        }
        var holder = bound.FirstOrDefault(pair => pair.Key != action && pair.Value.Contains(key)).Key;
        if (holder is not null)
        {
            return RebindResult.Refused($"{key} is already bound to {holder}.");
        }
        bound[action] = [key];
        Store();
        return RebindResult.Done;
    }

    /// <summary>Every action back to its default keys, stored.</summary>
    public void ResetToDefaults()
    {
        foreach (var binding in defaults)
        {
            bound[binding.Action] = [.. binding.Keys];
        }
        Store();
    }

    /// <summary>The bindings in their stored form.</summary>
    public string Serialize()
    {
        var text = new StringBuilder();
        foreach (var binding in defaults)
        {
            text.Append(text.Length == 0 ? "" : ";").Append(binding.Action).Append('=').AppendJoin(',', bound[binding.Action]);
        }
        return text.ToString();
    }

    private void Store()
    {
        preferences.SetString(PreferenceKey, Serialize());
        preferences.Save();
    }

    private void Load(string stored, Log log)
    {
        if (stored.Length == 0)
        {
            return;
        }
        var entries = ParseEntries(stored, out var unreadable);
        var usable = new Dictionary<string, Key[]>(StringComparer.Ordinal);
        foreach (var binding in defaults)
        {
            if (entries.TryGetValue(binding.Action, out var text) && TryParseKeys(text, out var keys))
            {
                usable[binding.Action] = keys;
            }
        }
        // A stored key another action also has gives way; its default may then clash with a stored one, so again.
        bool dropped;
        do
        {
            dropped = DropClashing(usable);
        }
        while (dropped);
        foreach (var (action, keys) in usable)
        {
            bound[action] = keys;
        }
        // An action missing from the text is one added since: its default is no damage.
        var fellBack = defaults.Select(binding => binding.Action).Where(action => entries.ContainsKey(action) && !usable.ContainsKey(action)).ToList();
        if (fellBack.Count > 0)
        {
            log.Warning($"Damaged key bindings, defaults kept for: {string.Join(", ", fellBack)}");
        }
        else if (unreadable || entries.Keys.Any(action => !bound.ContainsKey(action)))
        {
            log.Warning("Damaged key bindings, the unreadable part ignored");
        }
    }

    /// <summary>Drops the first stored binding that shares a key with a default still in use or an earlier stored binding.</summary>
    private bool DropClashing(Dictionary<string, Key[]> usable)
    {
        var claimed = defaults.Where(binding => !usable.ContainsKey(binding.Action)).SelectMany(binding => binding.Keys).ToHashSet();
        foreach (var binding in defaults)
        {
            if (usable.TryGetValue(binding.Action, out var keys) && !keys.All(claimed.Add))
            {
                usable.Remove(binding.Action);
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

    private static bool TryParseKeys(string text, out Key[] keys)
    {
        var names = text.Split(',', StringSplitOptions.TrimEntries);
        keys = new Key[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Names only: a number would parse as any value of the enum.
            if (names[i].Length == 0 || char.IsAsciiDigit(names[i][0]) || names[i][0] == '-'
                || !Enum.TryParse(names[i], ignoreCase: false, out keys[i]) || keys[i] == Key.None || !Enum.IsDefined(keys[i]))
            {
                return false;
            }
        }
        return keys.Distinct().Count() == keys.Length;
    }
}
