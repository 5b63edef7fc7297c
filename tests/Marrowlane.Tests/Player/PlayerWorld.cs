/*
 * Sets up the scene the player tests act in and records what happens there. The constructor
 * registers Build as the floor scene, subscribes to the static player and day events, then loads
 * the scene and steps once, so Player, A and B are set before a test begins. Counter is a minimal
 * interactable that counts its interactions. Disposing the world disposes its host.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Player;

/// <summary>
/// A small open floor with the cook at the origin and two counters, A on the right and B on the
/// left, each with its standing spot one unit below its middle.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public const int InteractableLayer = 10;
    public static readonly Vector2 CounterA = new(2, 3);
    public static readonly Vector2 CounterB = new(-2, 3);

    public PlayerWorld()
    {
        var scenes = new SceneRegistry().Register("Floor", Build);
        Host = new HeadlessHost(scenes);
        // Handlers go in before the scene loads so that the first health event is caught. Player
        // is still null at this point; the lambda reads it only when the event is raised, after
        // Build has set it.
        PlayerController.OnHealthChanged.Add((_, _) => Log.Add($"health {Player.Health}"));
        PlayerController.OnPathNavigationStart.Add((_, _) => Log.Add("walk"));
        DayManager.OnDayLost.Add((_, _) => Log.Add("lost"));
        Host.LoadScene("Floor").Step();
    }

    public HeadlessHost Host { get; }

    public PlayerController Player { get; private set; } = null!;

    public Counter A { get; private set; } = null!;

    public Counter B { get; private set; } = null!;

    public List<string> Log { get; } = [];

    public Vector2 Position => Player.Transform.Position2D;

    /// <summary>Steps until the cook has stopped and the trigger areas have had their say.</summary>
    public void Settle() => Host.StepUntil(() => !Player.IsMoving).Step(3);

    public void Dispose() => Host.Dispose();

    private void Build(World world)
    {
        var camera = world.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();

        // The long day keeps the countdown from running out in the middle of a test and stopping
        // taps.
        world.CreateObject("Day").AddComponent<DayManager>().dayTime = 1000f;

        var cook = world.CreateObject("Cook");
        cook.Tag = "Player";
        var grid = cook.AddComponent<PathGrid>();
        grid.gridSize = new Vector2(5, 9);
        cook.AddComponent<Pathfinder>();
        cook.AddComponent<PathNavigator>();
        cook.AddComponent<Animator>();
        cook.AddComponent<CharacterAnimationController>();
        cook.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        Player = cook.AddComponent<PlayerController>();
        Player.moveSpeed = 4f;
        Player.inventoryCapacity = 2;
        // This field is a bit mask while a counter's Layer is an index, so layer 10 becomes 1 <<
        // 10, which is 1024.
        Player.interactableLayer = 1 << InteractableLayer;

        A = Counter.Create(world, "A", CounterA);
        B = Counter.Create(world, "B", CounterB);
    }

    internal sealed class Counter : Behaviour, IInteractable
    {
        public GameEvent<EventArgs> OnPlayerInteracted { get; } = new();

        public int Interactions { get; private set; }

        public InteractionTrigger Trigger => GetComponent<InteractionTrigger>()!;

        public static Counter Create(World world, string name, Vector2 at)
        {
            var go = world.CreateObject(name);
            go.Layer = InteractableLayer;
            go.Transform.SetPosition2D(at);
            var area = go.AddComponent<BoxCollider2D>();
            area.IsTrigger = true;
            // Around a counter at (2, 3) this height reaches below the standing spot at (2, 2), so
            // the cook ends its walk inside the area.
            area.Size = new Vector2(1, 3);
            go.AddComponent<InteractionTrigger>().movementOffset = new Vector2(0, -1);
            return go.AddComponent<Counter>();
        }

        public void InteractWithPlayer()
        {
            // Counting before raising lets a handler of the event read the new total.
            Interactions++;
            OnPlayerInteracted.Raise(this, EventArgs.Empty);
        }
    }
}
