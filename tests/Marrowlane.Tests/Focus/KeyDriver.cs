using Marrowlane.Platform;

namespace Marrowlane.Tests.Focus;

/// <summary>Taps keys and pad buttons into a headless game, a frame each, and reads where the focus is.</summary>
internal sealed class KeyDriver(HeadlessHost host, bool byPad = false)
{
    public InterfaceFocus Focus => host.World.Graphics.Focus;

    /// <summary>The focused control's object name, or null.</summary>
    public string? Focused => Focus.Focused?.GameObject.Name;

    public KeyDriver Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Input.Tap(key);
            host.Step();
        }
        return this;
    }

    public KeyDriver TapPad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            host.Input.TapPad(button);
            host.Step();
        }
        return this;
    }

    /// <summary>Next, as Down or the pad's D-pad down.</summary>
    public KeyDriver Next() => byPad ? TapPad(PadButton.DPadDown) : Tap(Key.Down);

    /// <summary>Previous, as Up or the pad's D-pad up.</summary>
    public KeyDriver Previous() => byPad ? TapPad(PadButton.DPadUp) : Tap(Key.Up);

    /// <summary>Confirm, as Enter or the pad's A.</summary>
    public KeyDriver Confirm() => byPad ? TapPad(PadButton.A) : Tap(Key.Enter);

    /// <summary>Back, as Backspace or the pad's B.</summary>
    public KeyDriver Back() => byPad ? TapPad(PadButton.B) : Tap(Key.Backspace);

    /// <summary>The names of the controls the focus moves through, in order, as of now.</summary>
    public string[] Order()
    {
        Focus.Refresh();
        return [.. Focus.Controls.Select(c => c.GameObject.Name)];
    }

    /// <summary>Moves the focus by Down until it is on <paramref name="name"/>; fails after a lap.</summary>
    public KeyDriver FocusOn(string name)
    {
        var lap = Order().Length + 1;
        Next();
        for (var i = 0; i < lap && Focused != name; i++)
        {
            Next();
        }
        Assert.Equal(name, Focused);
        return this;
    }
}
