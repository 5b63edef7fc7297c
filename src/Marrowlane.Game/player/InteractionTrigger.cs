using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Where the cook stands to use an interactable object: arriving on that spot interacts once,
/// and every further tap on the object while the cook stands there interacts again. One tap is
/// one interaction: a tap that lands while the arrival is still to come counts as that arrival.
/// </summary>
public sealed class InteractionTrigger : Behaviour
{
    private const string PlayerTag = "Player";

    public Vector2 movementOffset;

    private bool isOverlappingPlayer;
    private bool interactOnTriggerStay;
    private long arrivalFrame = -1;
    private IInteractable? interactable;
    private Camera? mainCamera;
    private PlayerController? player;

    public Vector2 MovementTarget => Transform.Position2D + movementOffset;

    private bool IsPlayerOnTarget => MathUtil.Approximately(player!.Transform.Position2D, MovementTarget);

    /// <summary>The cook is coming to rest on this spot, or has, and the arrival is still to be handled.</summary>
    internal bool IsArrivalPending => interactOnTriggerStay && (!player!.IsMoving || player.IsWalkingTo(MovementTarget));

    /// <summary>The cook stands on this spot with the arrival handled, so a tap here interacts again.</summary>
    internal bool TakesAnotherTap =>
        !IsArrivalPending && arrivalFrame != World.Clock.FrameCount && isOverlappingPlayer && IsPlayerOnTarget && !World.Clock.IsStopped;

    /// <summary>The arrival on this spot was handled in this very frame, so another interaction waits for the next.</summary>
    internal bool ArrivedThisFrame => arrivalFrame == World.Clock.FrameCount;

    /// <summary>A tap could land on this object now: its tap area is switched on (a worker's is only while holding food).</summary>
    internal bool IsTappable => IsActiveAndEnabled && GameObject.GetComponents<Collider2D>().Any(area => area.IsTrigger && area.IsActiveAndEnabled);

    /// <summary>The middle of its tap area, where it stands in the room for the pick; its position when it has none.</summary>
    internal Vector2 TapCentre => GameObject.GetComponents<Collider2D>().FirstOrDefault(area => area.IsTrigger) is { } area ? area.WorldCenter : Transform.Position2D;

    /// <summary>What a tap on this object does while the cook stands on its spot, asked for without a tap (by key).</summary>
    internal void InteractAgain()
    {
        if (TakesAnotherTap)
        {
            interactable?.InteractWithPlayer();
        }
    }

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
            arrivalFrame = World.Clock.FrameCount;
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

    /// <summary>
    /// A new tap on this very object while the cook stands on its spot. Until the arrival has been
    /// handled, and in the frame it is, a tap on the object is a repeat of the one that sent the
    /// cook here: the arrival answers it, so it does not interact a second time.
    /// </summary>
    private bool InputDetected()
    {
        if (!TakesAnotherTap)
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
