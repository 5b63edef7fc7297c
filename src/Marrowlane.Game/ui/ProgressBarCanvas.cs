/*
 * Builds one bar per entry of targetObjects on waking and hooks it to that target's progress
 * events, which then show, fill and hide it.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Gives every target a progress bar, placed once a fixed height above it.</summary>
public sealed class ProgressBarCanvas : Behaviour
{
    [Required]
    public ProgressBar progressBarTemplate = null!;
    public GameObject[] targetObjects = [];
    public float spacing;

    private ProgressBar[] progressBars = [];

    internal IReadOnlyList<ProgressBar> ProgressBars => progressBars;

    public ProgressBar InstantiateProgressBar(GameObject target)
    {
        var bar = World.Instantiate(progressBarTemplate, Transform);
        bar.GameObject.Name = target.Name + " Progress Bar";
        bar.Transform.SetPosition2D(target.Transform.Position2D + new Vector2(0f, spacing));
        // A target without IProgressable still gets a bar, but no progress events are hooked up
        // here.
        if (target.GetComponent<IProgressable>() is { } progressable)
        {
            bar.SetProgressTarget(progressable);
        }
        return bar;
    }

    /// <summary>
    /// ConvertAll keeps the order, so progressBars[i] belongs to targetObjects[i]; bars from direct
    /// InstantiateProgressBar calls are not recorded.
    /// </summary>
    protected override void Awake() => progressBars = Array.ConvertAll(targetObjects, InstantiateProgressBar);
}
