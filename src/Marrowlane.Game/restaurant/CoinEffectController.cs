using System.Collections;
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The coin that rises above a customer who has paid, then disappears. A coin played again starts
/// over; a new day clears one still in the air, which the end of the last day's may have stopped.
/// </summary>
public sealed class CoinEffectController : Behaviour
{
    public float displayTime;
    /// <summary>
    /// Distance per second: 2 with a displayTime of 0.5 lifts the coin by about 1.
    /// </summary>
    public float moveSpeed;

    private Vector2 startPosition;
    private SpriteRenderer? spriteRenderer;

    public void Play()
    {
        StopAllCoroutines();
        StartCoroutine(CoinEffect());
    }

    /// <summary>Shows one coin from its resting place, rising for <see cref="displayTime"/> seconds.</summary>
    public IEnumerator CoinEffect()
    {
        var elapsed = 0f;
        Transform.SetPosition2D(startPosition);
        SetVisible(true);
        while (elapsed < displayTime)
        {
            // Read once per pass so that the rise and the elapsed time use the same step; the last
            // step can overrun displayTime by part of a frame.
            var frameTime = World.Clock.DeltaTime;
            Transform.SetPosition2D(Transform.Position2D + new Vector2(0f, moveSpeed * frameTime));
            elapsed += frameTime;
            yield return null;
        }
        SetVisible(false);
    }

    protected override void OnEnable() => DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);

    protected override void Start()
    {
        startPosition = Transform.Position2D;
        spriteRenderer = GetComponent<SpriteRenderer>();
        SetVisible(false);
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        StopAllCoroutines();
        SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Enabled = visible;
        }
    }
}
