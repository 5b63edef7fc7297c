using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

/// <summary>Listens to one class-wide event from OnEnable and writes what it hears as "name heard what".</summary>
internal sealed class Hearer : Behaviour
{
    static Hearer() => ClassWideState.Register(Announced.Clear);

    public static GameEvent<string> Announced { get; } = new();

    public List<string> Journal = [];

    public Action<string>? AtHearing;

    public Action? AtDisable;

    protected override void OnEnable() => Announced.Listen(this, Hear);

    protected override void OnDisable() => AtDisable?.Invoke();

    private void Hear(object? sender, string what)
    {
        Journal.Add($"{Name} heard {what}");
        AtHearing?.Invoke(what);
    }
}
