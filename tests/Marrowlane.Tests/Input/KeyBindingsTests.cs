/*
 * Runs rows of stored binding text through KeyBindings and checks which keys or pad buttons come
 * out. Both theories pass their rows to Check, which seeds a preferences file, loads bindings from
 * it, tries a remap or reset, then opens a second KeyBindings on the same file to see what was
 * kept. The pad flag picks the preference key, the enum and the lookup; the steps are otherwise
 * the same. One log serves the stores and the bindings, so its warnings are counted after the
 * first load, cleared, and counted again after the second.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Input;

/// <summary>The shipped action table, its stored bindings and its remapping, read back from a fresh store.</summary>
public sealed class KeyBindingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so no row sees another's file or log entries.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();

    /// <summary>
    /// The sink goes in before any store or binding exists, so warnings raised while loading are
    /// caught too.
    /// </summary>
    public KeyBindingsTests() => log.AddSink(logged);

    public void Dispose() => folder.Dispose();

    /// <summary>Stored text, a remap to try (or a reset), the refusal expected, and keys expected afterwards (as stored, "Action=Keys").</summary>
    public static TheoryData<string, string?, string, string, bool> Cases => new()
    {
        // stored, remap ("Action=Key", "reset" or none), refusal, expected bindings, warned
        { "", null, "", "Place1=Digit1;Hatch=H;Station1=Q;Station4=R;Crew2=S;MostImpatient=Tab;Pause=Escape,P", false },
        { "", "Hatch=K", "", "Hatch=K;Place1=Digit1", false },
        { "", "Hatch=Q", "Q is already bound to Station1.", "Hatch=H;Station1=Q", false },
        { "", "Station1=Q", "", "Station1=Q", false },
        { "", "Nowhere=K", "There is no action called Nowhere.", "Hatch=H", false },
        { "Hatch=K;Station1=Z", "reset", "", "Hatch=H;Station1=Q", false },
        { "Hatch=K;Station1=Z", null, "", "Hatch=K;Station1=Z;Place2=Digit2", false },
        { "Hatch=Kay;Station1=Z", null, "", "Hatch=H;Station1=Z", true },
        { "Hatch=Digit1", null, "", "Hatch=H;Place1=Digit1", true },
        { "Hatch=K;Station1=K", null, "", "Hatch=K;Station1=Q", true },
        { "Hatch=Q", null, "", "Hatch=H;Station1=Q", true },
        { "Hatch=7", null, "", "Hatch=H", true },
        { "Hatch=None", null, "", "Hatch=H", true },
        { "Hatch=K,K", null, "", "Hatch=H", true },
        { "Hatch=", null, "", "Hatch=H", true },
        { "Hatch=K;Hatch=J", null, "", "Hatch=H", true },
        // Station1 takes H, so the hatch falls back to H... which Station1 then gives up: both defaults.
        { "Station1=H;Hatch=Nope", null, "", "Hatch=H;Station1=Q", true },
        { "Nowhere=K;Hatch=J", null, "", "Hatch=J", true },
        { "\u0000garbage;;==", null, "", "Hatch=H;Pause=Escape,P", true },
        // Stored before the four directions: the arrows that stepped the list were defaults, not a choice.
        { "Hatch=K;Next=Right,Down;Previous=Left,Up", null, "", "Hatch=K;Next=;Previous=;Up=Up;Down=Down;Left=Left;Right=Right", false },
        { "Next=Down,Right", null, "", "Next=;Right=Right;Down=Down", false },
        { "Next=D;Previous=Left,Up", null, "", "Next=D;Previous=;Left=Left", false },
    };

    /// <summary>The same for the pad's half, stored apart from the keys.</summary>
    public static TheoryData<string, string?, string, string, bool> PadCases => new()
    {
        { "", null, "", "Hatch=;MostImpatient=Y;Pause=Start;Confirm=A;Back=B;Up=DPadUp,StickUp;Right=DPadRight,StickRight;Next=RightShoulder;Previous=LeftShoulder", false },
        { "", "Hatch=X", "", "Hatch=X;Confirm=A", false },
        { "", "Hatch=A", "A is already bound to Confirm.", "Hatch=;Confirm=A", false },
        { "", "Next=X", "", "Next=X;Previous=LeftShoulder", false },
        { "Next=DPadRight,DPadDown,StickRight,StickDown;Previous=DPadLeft,DPadUp,StickLeft,StickUp", null, "", "Next=RightShoulder;Previous=LeftShoulder;Down=DPadDown,StickDown", false },
        { "", "Confirm=None", "That is not a pad button.", "Confirm=A", false },
        { "Hatch=X;Confirm=Select", "reset", "", "Hatch=;Confirm=A", false },
        { "Hatch=X;Confirm=Select", null, "", "Hatch=X;Confirm=Select;Back=B", false },
        // Back keeps B, so Confirm, which asks for it too, keeps A.
        { "Hatch=X;Confirm=B", null, "", "Hatch=X;Confirm=A;Back=B", true },
        { "Confirm=Triangle", null, "", "Confirm=A", true },
        { "Confirm=3", null, "", "Confirm=A", true },
        { "\u0000garbage;;==", null, "", "Pause=Start;Confirm=A", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bindings_load_remap_and_fall_back_to_defaults(string stored, string? remap, string refusal, string expected, bool warned) =>
        Check(pad: false, stored, remap, refusal, expected, warned);

    [Theory]
    [MemberData(nameof(PadCases))]
    public void Pad_bindings_load_remap_and_fall_back_to_defaults(string stored, string? remap, string refusal, string expected, bool warned) =>
        Check(pad: true, stored, remap, refusal, expected, warned);

    /// <summary>
    /// The warned flag speaks of the first load; a null remap means load only.
    /// </summary>
    private void Check(bool pad, string stored, string? remap, string refusal, string expected, bool warned)
    {
        var path = folder.File(PreferenceStore.FileName);
        // Empty stored text writes no file, so those rows start from a missing preferences file,
        // not from an empty value.
        if (stored.Length > 0)
        {
            var seed = new PreferenceStore(path, log);
            // The text goes in raw, not through Rebind, so malformed bindings reach the loader.
            // Without the save the next store would find nothing on disk.
            seed.SetString(pad ? KeyBindings.PadPreferenceKey : KeyBindings.PreferenceKey, stored);
            Assert.True(seed.Save());
        }
        // A new store on the same path makes the bindings come from the file and not from the
        // seed's memory.
        var bindings = new KeyBindings(RestaurantActions.Defaults, new PreferenceStore(path, log), log);
        // One warning covers the whole stored text, however many faults it has.
        Assert.Equal(warned ? 1 : 0, logged.Entries.Count(e => e.Level == LogLevel.Warning));
        if (remap == "reset")
        {
            bindings.ResetToDefaults();
        }
        else if (remap is not null)
        {
            // Enum.Parse throws on an unknown name, so a row may try only real members. None is
            // one, which lets "Confirm=None" get as far as Rebind and be refused there.
            var (action, input) = (remap.Split('=')[0], remap.Split('=')[1]);
            var result = pad ? bindings.Rebind(action, Enum.Parse<PadButton>(input)) : bindings.Rebind(action, Enum.Parse<Key>(input));
            Assert.Equal(refusal.Length == 0, result.Succeeded);
            Assert.Equal(refusal, result.Message);
        }

        // Cleared so that the last count sees only what the reopening logs.
        logged.Clear();
        // Check does not save after a remap or reset, so "Hatch=K" is found here only if Rebind
        // itself wrote it to disk.
        var reopened = new KeyBindings(RestaurantActions.Defaults, new PreferenceStore(path, log), log);
        foreach (var pair in expected.Split(';'))
        {
            // "Next=" splits into "Next" and an empty text, which equals the joined keys of an
            // action that has none. Actions a row does not name go unchecked.
            var (action, inputs) = (pair.Split('=')[0], pair.Split('=')[1]);
            Assert.Equal(inputs, Bound(bindings, pad, action));
            if (remap is not null)
            {
                // What a remap or reset stored is what the next start reads, without complaint.
                Assert.Equal(inputs, Bound(reopened, pad, action));
            }
        }
        // Loading alone leaves damaged text in the file, so a row that only loads warns again on
        // reopening. After a remap or reset the second load must be silent.
        Assert.Equal(remap is not null ? 0 : warned ? 1 : 0, logged.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Joined in the order the bindings give, so "Escape,P" and "P,Escape" would not be equal.
    /// </summary>
    private static string Bound(KeyBindings bindings, bool pad, string action) =>
        pad ? string.Join(",", bindings.PadButtonsFor(action)) : string.Join(",", bindings.KeysFor(action));
}
