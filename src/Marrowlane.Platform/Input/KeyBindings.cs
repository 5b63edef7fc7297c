namespace Marrowlane.Platform;

/// <summary>
/// Which keys and gamepad buttons trigger each named action. The game asks about actions, never
/// keys; the key bindings live in the preferences under <see cref="PreferenceKey"/> and the pad's
/// under <see cref="PadPreferenceKey"/>, each as "Action=Input,Input;Action=Input". A stored
/// binding that cannot be used (an unknown input, one another action has, garbage) gives way to
/// that action's default, with one warning for the lot; one that holds an earlier version's
/// defaults takes today's without a word.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The preference the key bindings are stored under.</summary>
    public const string PreferenceKey = "KeyBindings";

    /// <summary>The preference the gamepad bindings are stored under.</summary>
    public const string PadPreferenceKey = "PadBindings";

    private readonly BindingTable<Key> keys;
    private readonly BindingTable<PadButton> pad;
    private readonly PreferenceStore preferences;

    /// <summary>Binds each action in <paramref name="defaults"/> as stored in <paramref name="preferences"/>, or by its default.</summary>
    /// <exception cref="ArgumentException">The defaults name an action twice or give one key or pad button to two actions.</exception>
    public KeyBindings(IReadOnlyList<ActionBinding> defaults, PreferenceStore preferences, Log log)
    {
        this.preferences = preferences;
        keys = new(defaults.Select(binding => (binding.Action, binding.Keys, binding.FormerKeys)).ToList(), preferences, PreferenceKey, "key", log);
        pad = new(defaults.Select(binding => (binding.Action, binding.PadButtons, binding.FormerPadButtons)).ToList(), preferences, PadPreferenceKey, "pad", log);
    }

    /// <summary>The keys bound to <paramref name="action"/>; none for an action not in the table.</summary>
    public IReadOnlyList<Key> KeysFor(string action) => keys.InputsFor(action);

    /// <summary>The gamepad buttons bound to <paramref name="action"/>; none for an action not in the table.</summary>
    public IReadOnlyList<PadButton> PadButtonsFor(string action) => pad.InputsFor(action);

    /// <summary>True in the frame any key or gamepad button bound to <paramref name="action"/> went down.</summary>
    public bool IsPressed(InputSnapshot input, string action)
    {
        if (IsKeyPressed(input, action))
        {
            return true;
        }
        foreach (var button in PadButtonsFor(action))
        {
            if (input.IsPadButtonPressed(button))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True in the frame any key bound to <paramref name="action"/> went down; its pad buttons aside.</summary>
    public bool IsKeyPressed(InputSnapshot input, string action)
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
    public RebindResult Rebind(string action, Key key) => keys.Rebind(action, key, "key");

    /// <summary>Binds <paramref name="button"/> alone to <paramref name="action"/> and stores the bindings; refused while another action has the button.</summary>
    public RebindResult Rebind(string action, PadButton button) => pad.Rebind(action, button, "pad button");

    /// <summary>Every action back to its default keys and pad buttons, stored.</summary>
    public void ResetToDefaults()
    {
        keys.Reset();
        pad.Reset();
        keys.Write();
        pad.Write();
        preferences.Save();
    }

    /// <summary>The key bindings in their stored form.</summary>
    public string Serialize() => keys.Serialize();

    /// <summary>The gamepad bindings in their stored form.</summary>
    public string SerializePad() => pad.Serialize();
}
