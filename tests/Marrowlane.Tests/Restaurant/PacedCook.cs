namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// A scripted cook that thinks before every tap: once it stands still and sees something to do,
/// it waits its thinking time of game time, then taps what it chose at that moment.
/// </summary>
internal abstract class PacedCook(GameplayHost game, float thinkingTime, bool byKeys = false)
{
    private float thought;

    protected GameplayHost Game => game;

    /// <summary>Call once before every frame.</summary>
    public void Act()
    {
        Notice();
        var target = game.Cook.IsMoving ? null : NextTap();
        if (target is null)
        {
            thought = 0f;
            return;
        }
        thought += game.World.Clock.DeltaTime;
        if (thought >= thinkingTime)
        {
            thought = 0f;
            if (byKeys)
            {
                game.PressKeyFor(target);
            }
            else
            {
                game.Tap(target);
            }
        }
    }

    /// <summary>Looks at the restaurant every frame, moving or not.</summary>
    protected virtual void Notice()
    {
    }

    /// <summary>What to tap next, or nothing to do.</summary>
    protected abstract Marrowlane.Platform.Behaviour? NextTap();
}
