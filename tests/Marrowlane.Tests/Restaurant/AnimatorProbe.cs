using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Reads and clears the triggers an animator without a controller has collected.</summary>
internal static class AnimatorProbe
{
    public static List<string> TakeTriggers(Animator animator, params string[] names)
    {
        var set = names.Where(n => animator.IsTriggerSet(Animator.StringToHash(n))).ToList();
        foreach (var name in names)
        {
            animator.ResetTrigger(name);
        }
        return set;
    }

    public static List<string> TakeFacings(Animator animator) => TakeTriggers(animator, "Up", "Down", "Left", "Right");
}
