namespace Marrowlane.Platform;

/// <summary>Finds the build-order rules a scene's builder broke.</summary>
internal static class BuildOrderCheck
{
    public static IEnumerable<string> Faults(string scene, IReadOnlyList<GameObject> built, IReadOnlyList<BuildOrderRule> rules)
    {
        if (rules.Count == 0)
        {
            yield break;
        }
        // Creation order: objects as they were made, each one's components as they were added.
        var components = built.SelectMany(go => go.Components).ToList();
        foreach (var rule in rules)
        {
            var lastFirst = components.FindLastIndex(rule.IsFirst);
            var firstThen = components.FindIndex(rule.IsThen);
            if (lastFirst > firstThen && firstThen >= 0)
            {
                var early = components[firstThen];
                var late = components[lastFirst];
                yield return $"{scene}: {early.GetType().Name} ({early.GameObject.HierarchyPath}) is built before {late.GetType().Name} ({late.GameObject.HierarchyPath}); "
                    + $"{late.GetType().Name} must come first: {rule.Reason}";
            }
        }
    }
}
