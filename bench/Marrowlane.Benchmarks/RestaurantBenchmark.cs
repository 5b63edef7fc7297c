using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Benchmarks;

/// <summary>
/// The real restaurant scene, headless at 60 frames a second: one frame with every customer
/// waiting on an order, every station preparing and every kitchen worker cooking; and a whole
/// day from loading the scene to the end of its countdown; and, in that full restaurant paused,
/// one look for the controls the keys' focus can reach, as every frame with the focus shown takes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RestaurantBenchmark
{
    private const float Frame = 1f / 60f;
    private const float Forever = 1e9f;
    private const int WaitTime = 1_000_000;

    private HeadlessHost full = null!;

    [GlobalSetup(Target = nameof(FullRestaurantFrame))]
    public void SetupFullRestaurant()
    {
        full = Open(arcade: true);
        DayManager.Instance!.dayTime = Forever;
        full.Step(1, Frame);
        foreach (var customer in CustomerManager.Instance!.Customers)
        {
            customer.Initialize(3, 3, int.MaxValue, WaitTime);
            customer.EnterRestaurant();
        }
        full.StepUntil(() => CustomerManager.Instance.Customers.All(c => c.State == CustomerController.CustomerState.ReadyToOrder), 10_000, Frame);
        foreach (var customer in CustomerManager.Instance.Customers)
        {
            customer.InteractWithPlayer();
        }
        foreach (var station in StationManager.Instance!.Stations)
        {
            station.preparationTime = Forever;
            station.InteractWithPlayer();
        }
        foreach (var worker in NPCManager.Instance!.KitchenNPCs)
        {
            worker.Initialize(int.MaxValue);
        }
        if (CustomerManager.Instance.Customers.Any(c => c.State != CustomerController.CustomerState.Ordered)
            || StationManager.Instance.Stations.Any(s => s.State != StationController.StationState.Preparing))
        {
            throw new InvalidOperationException("The restaurant is not full.");
        }
    }

    [GlobalSetup(Target = nameof(FocusOverPausedRestaurant))]
    public void SetupPausedRestaurant()
    {
        SetupFullRestaurant();
        full.World.FindFirst<PauseScreen>()!.Pause();
        full.Step(1, Frame);
        full.World.Graphics.Focus.Refresh();
        if (full.World.Graphics.Focus.Controls.Count == 0)
        {
            throw new InvalidOperationException("The pause card has nothing to focus.");
        }
    }

    [GlobalCleanup(Targets = [nameof(FullRestaurantFrame), nameof(FocusOverPausedRestaurant)])]
    public void CleanupFullRestaurant() => full.Dispose();

    [Benchmark]
    public void FocusOverPausedRestaurant() => full.World.Graphics.Focus.Refresh();

    [Benchmark]
    public void FullRestaurantFrame() => full.Step(1, Frame);

    [Benchmark]
    public void WholeDay()
    {
        using var host = Open(arcade: false);
        // No one plays here, so the cook must survive the customers who give up.
        host.World.FindWithTag("Player")!.GetComponent<PlayerController>()!.maxHealth = int.MaxValue;
        host.Step(1, Frame);
        // The first week's first day waits behind its tutorial until the player starts.
        host.World.FindFirst<TutorialCanvas>()!.ResetTimescale();
        host.Step((int)(DayManager.Instance!.dayTime / Frame), Frame);
    }

    private static HeadlessHost Open(bool arcade)
    {
        var host = new HeadlessHost(Scenes.Create(GameplayScene.Name));
        host.World.DataFolder = Path.Combine(Path.GetTempPath(), "marrowlane-bench");
        host.World.Random.Seed(5);
        host.LoadScene(BootScene.Name).StepUntil(() => host.World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 10);
        if (arcade)
        {
            GameManager.Instance!.SetArcadeLevelAsCurrent();
        }
        return host;
    }
}
