using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>The numbered markers over the cook's planned targets, first to last; hidden when nothing is planned.</summary>
public sealed class PlanMarkers : Behaviour
{
    /// <summary>One marker per place in the plan, numbered in order.</summary>
    public GameObject[] markers = [];

    [Required]
    public PlayerController cook = null!;

    /// <summary>How far above the middle of a target's tap area its marker sits.</summary>
    public Vector2 offset;

    private const float RepeatStep = 0.625f;

    protected override void LateUpdate()
    {
        var plan = cook.Plan;
        for (var i = 0; i < markers.Length; i++)
        {
            var shown = i < plan.Count;
            markers[i].SetActive(shown);
            if (shown)
            {
                // A target planned twice shows both its numbers side by side.
                var repeats = plan.Take(i).Count(t => t == plan[i]);
                markers[i].Transform.SetPosition2D(plan[i].TapCentre + offset + new Vector2(repeats * RepeatStep, 0f));
            }
        }
    }
}
