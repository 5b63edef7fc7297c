/*
 * Adds enter, stay and exit reports into one total, giving the trigger benchmark's colliders a
 * listener that does very little work.
 */
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>Counts the trigger reports its object hears.</summary>
public sealed class TriggerCounter : Behaviour
{
    public int Reports;

    protected override void OnTriggerEnter2D(Collider2D other) => Reports++;

    protected override void OnTriggerStay2D(Collider2D other) => Reports++;

    protected override void OnTriggerExit2D(Collider2D other) => Reports++;
}
