using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>The player character the player did not choose, working in the restaurant.</summary>
public sealed class PlayerNPCController : NPCController
{
    public AnimatorController? dorrinAnimatorController;
    public AnimatorController? odalieAnimatorController;

    protected override void Start()
    {
        if (animator is not null)
        {
            animator.Controller = GameManager.Instance!.Player != PlayerCharacter.Dorrin ? dorrinAnimatorController : odalieAnimatorController;
        }
        base.Start();
    }
}
