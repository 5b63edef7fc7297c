using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The assists in play in the restaurant, read from the preferences every frame so a change made
/// mid-day (on the pause card) holds at once: sets the game's pace, and marks the day as assisted
/// once any assist was on at any moment of it. Customers and the cook read <see cref="Current"/>.
/// </summary>
public sealed class DayAssists : MonoSingleton<DayAssists>
{
    public Assists Current { get; private set; } = Assists.None;

    /// <summary>Some assist was on at some moment of the day in play, or of the day just ended.</summary>
    public bool IsDayAssisted { get; private set; }

    protected override void Initialize() => Refresh();

    protected override void OnEnable() => DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);

    protected override void Update() => Refresh();

    private void Refresh()
    {
        Current = Assists.Read(World.Prefs);
        World.Clock.SetPace(this, Current.SpeedFactor);
        if (Current.IsAnyOn && DayManager.Instance is { IsDayActive: true })
        {
            IsDayAssisted = true;
        }
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        Current = Assists.Read(World.Prefs);
        IsDayAssisted = Current.IsAnyOn;
    }
}
