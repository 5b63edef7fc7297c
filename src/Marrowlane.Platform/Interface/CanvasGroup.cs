namespace Marrowlane.Platform;

/// <summary>
/// Fades and locks a whole branch of an interface at once: its alpha multiplies into every graphic
/// below it, and it can make the controls below it non-interactable or let the pointer pass through.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    /// <summary>Opacity of everything below, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = MathUtil.Clamp01(value);
    }

    /// <summary>Whether controls below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics and controls below catch the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on the object and its parents.</summary>
    public static float AlphaOf(GameObject go)
    {
        var product = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                product *= group.alpha;
            }
        }
        return product;
    }

    /// <summary>False when an enabled group on the object or its parents makes controls non-interactable.</summary>
    public static bool AllowsInteraction(GameObject go) => All(go, g => g.Interactable);

    /// <summary>False when an enabled group on the object or its parents lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject go) => All(go, g => g.BlocksRaycasts);

    private static bool All(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group && !test(group))
            {
                return false;
            }
        }
        return true;
    }
}
