/*
 * Gives a frame benchmark its load: each update turns the angle, and a routine started through
 * Spin adds to it at one of three paces.
 */
using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>A behaviour with a small per-frame step and optionally a routine that never ends.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>
    /// Built once and yielded again on each pass, so the loop does not construct a new wait.
    /// </summary>
    private static readonly Wait ShortWait = Wait.Seconds(0.05f);

    public float Angle;

    /// <summary>
    /// Any kind other than 0 or 1 gets the short wait.
    /// </summary>
    public void Spin(int kind) => StartCoroutine(kind switch
    {
        0 => EveryFrame(),
        1 => EveryEndOfFrame(),
        _ => EveryShortWait(),
    });

    protected override void Update() => Angle += World.Clock.DeltaTime;

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            Angle++;
            yield return null;
        }
    }

    private IEnumerator EveryEndOfFrame()
    {
        while (true)
        {
            Angle++;
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator EveryShortWait()
    {
        while (true)
        {
            Angle++;
            yield return ShortWait;
        }
    }
}
