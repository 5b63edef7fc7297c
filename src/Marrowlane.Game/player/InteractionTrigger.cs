using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Where the cook stands to use an interactable object: arriving on that spot interacts once,
/// and every further tap on the object while the cook stands there interacts again.
/// </summary>
public sealed class InteractionTrigger : Behaviour
{
    private const string PlayerTag = "Player";

    public Vector2 movementOffset;

    private bool isOverlappingPlayer;
    private bool interactOnTriggerStay;
    private IInteractable? interactable;
    private Camera? mainCamera;
    private PlayerController? player;

    public Vector2 MovementTarget => Transform.Position2D + movementOffset;

    private bool IsPlayerOnTarget => MathUtil.Approximately(player!.Transform.Position2D, MovementTarget);

    protected override void Awake()
    {
        mainCamera = World.MainCamera;
        player = World.FindWithTag(PlayerTag)?.GetComponent<PlayerController>();
        interactable = GetComponent<IInteractable>();
        if (interactable is null)
        {
            World.Log.Error("This object must contain a component that implements the IInteractable interface!");
        }
    }

    protected override void Update()
    {
        if (InputDetected())
        {
            interactable?.InteractWithPlayer();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (player is not null && other.GameObject.CompareTag(PlayerTag))
        {
            isOverlappingPlayer = true;
            interactOnTriggerStay = !IsPlayerOnTarget;
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (player is null)
        {
            return;
        }
        if (!interactOnTriggerStay)
        {
            // Walking through the area and coming back re-arms the interaction.
            if (player.IsMoving && !IsPlayerOnTarget)
            {
                interactOnTriggerStay = true;
            }
        }
        else if (!player.IsMoving && IsPlayerOnTarget)
        {
            interactable?.InteractWithPlayer();
            interactOnTriggerStay = false;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(PlayerTag))
        {
            isOverlappingPlayer = false;
            interactOnTriggerStay = false;
        }
    }

    /// <summary>A new tap on this very object while the cook stands on its spot.</summary>
    private bool InputDetected()
    {
        if (!isOverlappingPlayer || !IsPlayerOnTarget || World.Clock.TimeScale == 0f)
        {
            return false;
        }
        var input = World.Input;
        var tapped = input.TouchCount > 0 ? Tap.TouchBegan(input, out var screenPosition) : Tap.MousePressed(input, out screenPosition);
        if (!tapped)
        {
            return false;
        }
        var point = mainCamera!.ScreenToWorld(screenPosition);
        return World.Physics.OverlapPoint(point, 1 << GameObject.Layer)?.GameObject == GameObject;
    }
}
