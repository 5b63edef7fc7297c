/*
 * Drives a shake controller through a hand-fed patience source on its parent object and reads the
 * result off the animator. The test raises progress events one after another and checks which
 * triggers were fired since the last read and the playback speed. The steps build on each other:
 * each read consumes the triggers before it.
 */
using Marrowlane.Platform;
using static Marrowlane.Tests.Restaurant.AnimatorProbe;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class CustomerShakeControllerTests
{
    private sealed class Patience : Behaviour, IProgressable
    {
        public GameEvent<ProgressEventArgs> OnProgressStart { get; } = new();

        public GameEvent<ProgressEventArgs> OnProgressUpdate { get; } = new();

        public GameEvent<ProgressEventArgs> OnProgressComplete { get; } = new();

        public void Left(float patienceLeft) => OnProgressUpdate.Raise(this, new ProgressEventArgs(patienceLeft, 10f));

        public void Exit() => OnProgressComplete.Raise(this, new ProgressEventArgs(0f, 10f));

        public void Begin() => OnProgressStart.Raise(this, new ProgressEventArgs(10f, 10f));
    }

    [Fact]
    public void Shaking_starts_at_the_threshold_speeds_up_unscaled_and_calms_on_exit()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var customer = host.World.CreateObject("Customer").AddComponent<Patience>();
        var shakeObject = host.World.CreateObject("Shake", customer.Transform);
        var animator = shakeObject.AddComponent<Animator>();
        var shake = shakeObject.AddComponent<CustomerShakeController>();
        shake.impatientThreshold = 0.5f;
        shake.maximumShakeSpeed = 3f;
        List<string> Triggers() => TakeTriggers(animator, "None", "Impatient");

        customer.Begin();
        // 6 of 10 is 0.6, still above the threshold of 0.5, so nothing may fire yet.
        customer.Left(6f);
        Assert.Empty(Triggers());

        // 5 of 10 equals the threshold exactly, which already counts as impatient.
        customer.Left(5f);
        Assert.Equal(["Impatient"], Triggers());
        Assert.Equal(1f, animator.Speed);

        // The expected speeds fit 1 + (3 - 1) × (0.5 - fraction left): 1.5 at 0.25 and 2 at zero,
        // so the maximum of 3 is not reached from this threshold.
        customer.Left(2.5f);
        Assert.Equal(1.5f, animator.Speed, 1e-5f);
        customer.Left(0f);
        Assert.Equal(2f, animator.Speed, 1e-5f);
        Assert.Empty(Triggers());

        customer.Exit();
        Assert.Equal(["None"], Triggers());
        Assert.Equal(1f, animator.Speed);

        // Reaching the threshold again after an exit must fire anew, even without another start
        // event.
        customer.Left(5f);
        Assert.Equal(["Impatient"], Triggers());
    }
}
