/*
 * Follows one customer figure as it walks to the counter and away again, checking its look, its
 * route and the events it raises. Visit builds the level, the scene and the figure, then logs the
 * enter and exit events. Tests start a walk with BeginEnter or BeginExit and step the host in
 * frames of 0.1 seconds until the navigator stops.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using Marrowlane.Tests.Progression;
using static Marrowlane.Tests.Restaurant.AnimatorProbe;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class CustomerCharacterControllerTests
{
    private const string Scene = "Counter";
    private const float Frame = 0.1f;

    private static readonly AnimatorController[] Regular = [new("Regular0"), new("Regular1")];
    private static readonly AnimatorController[] EasterEgg = [new("Gray0"), new("Gray1")];

    /// <summary>One customer figure walking in from the left to the counter at (0, 3).</summary>
    private sealed class Visit : IDisposable
    {
        private readonly ProgressionWorld game;

        public Visit(DayOfWeek grayscaleDays = DayOfWeek.None, bool allowGrayscaleCustomers = false)
        {
            var scenes = new SceneRegistry().Register(Scene, w =>
            {
                w.CreateObject("Day").AddComponent<DayManager>().dayTime = 1000f;
                var go = w.CreateObject("Customer");
                Animator = go.AddComponent<Animator>();
                go.AddComponent<PathNavigator>();
                go.AddComponent<SpriteRenderer>();
                Character = go.AddComponent<CustomerCharacterController>();
                Character.animatorControllers = Regular;
                Character.easterEggAnimatorControllers = EasterEgg;
                Character.moveSpeed = 2f;
                Character.startPoints = [new(-5, 0)];
                Character.enterPath = [new(-3, 0), new(0, 0), new(0, 3)];
                Character.exitPath = [new(1, 3), new(4, 3)];
                Character.endPoints = [new(6, 3)];
            });
            var level = ProgressionWorld.Story("Week1");
            level.grayscaleDays = grayscaleDays;
            level.allowGrayscaleCustomers = allowGrayscaleCustomers;
            // The level is made current before the scene loads, and loading runs the callback
            // above, which fills Animator and Character. Neither may be used before that. The
            // fixed seed makes the random looks the same on every run.
            game = new ProgressionWorld([level], extraScenes: scenes).Start();
            game.Game.SetStoryLevelAsCurrent(0);
            game.World.Random = new GameRandom(7);
            Host.LoadScene(Scene).Step(1, Frame);
            CustomerCharacterController.OnEnterComplete.Add((_, _) => Events.Add("entered"));
            CustomerCharacterController.OnExitComplete.Add((_, _) => Events.Add("exited"));
        }

        public HeadlessHost Host => game.Host;

        public CustomerCharacterController Character { get; private set; } = null!;

        public Animator Animator { get; private set; } = null!;

        public List<string> Events { get; } = [];

        public Vector2 Position => Character.Transform.Position2D;

        /// <summary>
        /// Gives up after 1000 frames, which is 100 seconds of game time and far longer than any
        /// route here.
        /// </summary>
        public void WalkUntil(Func<bool> condition) => Host.StepUntil(condition, 1000, Frame);

        public void Finish() => WalkUntil(() => !Character.IsNavigating);

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// The looks are indexes into the regular controllers followed by the easter egg ones, so 0 and
    /// 1 are regular, 2 and 3 easter egg. Monday gives only easter egg looks whatever the level
    /// mix; Tuesday gives them only when the level allows the mix.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, false, new[] { 2, 3 })]
    [InlineData(DayOfWeek.Monday, true, new[] { 2, 3 })]
    [InlineData(DayOfWeek.Tuesday, false, new[] { 0, 1 })]
    [InlineData(DayOfWeek.Tuesday, true, new[] { 0, 1, 2, 3 })]
    public void Looks_follow_the_grayscale_day_and_the_level_mix(DayOfWeek grayscaleDays, bool allowGrayscale, int[] looks)
    {
        using var visit = new Visit(grayscaleDays, allowGrayscale);
        AnimatorController[] all = [.. Regular, .. EasterEgg];
        var worn = new int[all.Length];

        for (var i = 0; i < 400; i++)
        {
            visit.Character.BeginEnter();
            worn[Array.IndexOf(all, visit.Animator.Controller)]++;
            // Leaving each time makes the next BeginEnter a change of direction, since a repeated
            // call would be ignored and pick no new look.
            visit.Character.BeginExit();
        }

        var expected = Enumerable.Range(0, all.Length).Select(look => looks.Contains(look));
        Assert.Equal(expected, worn.Select(count => count > 0));
        // An even draw over 400 entries gives 200 for each of two looks and 100 for each of four.
        // A quarter either way is accepted, so 150 to 250 or 75 to 125.
        Assert.All(looks, look => Assert.InRange(worn[look], 400 / looks.Length * 0.75, 400 / looks.Length * 1.25));
    }

    [Fact]
    public void An_entry_ends_facing_down_at_the_counter()
    {
        using var visit = new Visit();
        visit.Character.BeginEnter();
        // Drops anything triggered so far, so the Down checked below must come from the walk or
        // its end.
        TakeFacings(visit.Animator);

        visit.Finish();

        Assert.Equal(new Vector2(0, 3), visit.Position);
        Assert.Equal(["entered"], visit.Events);
        Assert.Equal(["Down"], TakeFacings(visit.Animator));
    }

    /// <summary>
    /// The leg is the index of the entry point being walked to, and the route lists the later
    /// targets as x, y pairs. On leg 1 the figure goes back through (-3, 0) to its start at (-5,
    /// 0). On leg 2 it is already bound for the counter, so it takes the exit path and leaves at
    /// (6, 3).
    /// </summary>
    [Theory]
    [InlineData(0, new[] { -5f, 0f })]
    [InlineData(1, new[] { -3f, 0f, -5f, 0f })]
    [InlineData(2, new[] { 1f, 3f, 4f, 3f, 6f, 3f })]
    public void Sent_away_while_entering_it_turns_back_unless_on_its_last_leg(int leg, float[] route)
    {
        using var visit = new Visit();
        visit.Character.BeginEnter();
        var navigator = visit.Character.GetComponent<PathNavigator>()!;
        visit.WalkUntil(() => navigator.Target == visit.Character.enterPath[leg]);
        visit.Host.Step(1, Frame);

        visit.Character.BeginExit();
        var stops = new List<Vector2>();
        visit.WalkUntil(() =>
        {
            // The target stays the same for many frames, so it is noted only when it differs from
            // the last one noted.
            if (stops.Count == 0 || stops[^1] != navigator.Target)
            {
                stops.Add(navigator.Target);
            }
            return !visit.Character.IsNavigating;
        });

        var expected = Enumerable.Range(0, route.Length / 2).Select(i => new Vector2(route[2 * i], route[(2 * i) + 1]));
        Assert.Equal(expected, stops);
        Assert.Equal(["exited"], visit.Events);
    }

    [Fact]
    public void Repeated_calls_in_the_same_direction_change_nothing()
    {
        using var visit = new Visit();
        // An exit before any entry has nothing to undo, and the empty event list at the end shows
        // that it raised no exit event.
        visit.Character.BeginExit();
        visit.Character.BeginEnter();
        visit.Host.Step(3, Frame);
        var position = visit.Position;

        // The figure is already under way, so a call that restarted the entry would show as a jump
        // in position.
        visit.Character.BeginEnter();

        Assert.Equal(position, visit.Position);
        Assert.Empty(visit.Events);
    }
}
