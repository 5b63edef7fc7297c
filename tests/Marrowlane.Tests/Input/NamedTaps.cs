using Marrowlane.Platform;

namespace Marrowlane.Tests.Input;

/// <summary>Taps named as a test table names them: "pad B" is the pad's B button, any other name a key.</summary>
internal static class NamedTaps
{
    public static void TapNamed(this ScriptedInput input, string name)
    {
        if (name.StartsWith("pad ", StringComparison.Ordinal))
        {
            input.TapPad(Enum.Parse<PadButton>(name["pad ".Length..]));
        }
        else
        {
            input.Tap(Enum.Parse<Key>(name));
        }
    }
}
