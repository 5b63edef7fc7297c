namespace Marrowlane.Platform;

/// <summary>
/// The base of 2D colliders. A trigger reports overlaps and blocks nothing; a solid collider
/// is an obstacle that queries find. Disabled colliders and colliders on inactive objects are
/// invisible to queries and triggers.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>True for an area that reports overlaps instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The physics layer: the object's.</summary>
    public int Layer => GameObject.Layer;
}
