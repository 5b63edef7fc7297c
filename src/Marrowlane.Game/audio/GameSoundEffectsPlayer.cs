using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Turns game events into short sounds on one output: customers ordering, being served or
/// giving up, the drive-thru car arriving, stations and kitchen workers starting, hurrying,
/// finishing and handing over food, and the glitch effect, which holds the output's own clip
/// for as long as it lasts. Only the stations and workers listed when it is enabled are heard.
/// </summary>
public sealed class GameSoundEffectsPlayer : Behaviour
{
    public AudioClip? glitch;

    // Stations
    public AudioClip? foodPrepareStart;
    public AudioClip? foodPrepareSpeedUp;
    public AudioClip? foodPrepareComplete;
    public AudioClip? foodTaken;

    // Customers
    public AudioClip? orderSet;
    public AudioClip? orderSuccess;
    public AudioClip? orderFail;
    public AudioClip? drivethruEnterComplete;

    private AudioSource audioSource = null!;

    protected override void Awake() => audioSource = AudioOutput.Require(this);

    protected override void OnEnable()
    {
        CustomerCharacterController.OnEnterComplete.Listen(this, CustomerCharacterController_OnEnterComplete);
        CustomerController.OnOrderSet.Listen(this, CustomerController_OnOrderSet);
        CustomerController.OnOrderSuccess.Listen(this, CustomerController_OnOrderSuccess);
        CustomerController.OnOrderFail.Listen(this, CustomerController_OnOrderFail);
        EasterEggEffectController.OnGlitchStart.Listen(this, EasterEggEffectController_OnGlitchStart);
        EasterEggEffectController.OnGlitchStop.Listen(this, EasterEggEffectController_OnGlitchStop);
        foreach (var worker in NPCManager.Instance!.kitchenNPCs)
        {
            worker.OnFoodInventoryUpdate.Listen(this, KitchenNPCController_OnFoodInventoryUpdate);
        }
        foreach (var station in StationManager.Instance!.stations)
        {
            station.OnFoodInventoryUpdate.Listen(this, StationController_OnFoodInventoryUpdate);
            station.OnProgressStart.Listen(this, StationController_OnProgressStart);
            station.OnProgressSpeedUp.Listen(this, StationController_OnProgressSpeedUp);
            station.OnProgressComplete.Listen(this, StationController_OnProgressComplete);
        }
    }

    /// <summary>A glitch begins: its clip becomes the output's own, playing until the glitch stops.</summary>
    internal void EasterEggEffectController_OnGlitchStart(object? sender, EventArgs e)
    {
        audioSource.Clip = glitch;
        audioSource.Play();
    }

    internal void EasterEggEffectController_OnGlitchStop(object? sender, EventArgs e)
    {
        audioSource.Stop();
        audioSource.Clip = null;
    }

    private void CustomerCharacterController_OnEnterComplete(object? sender, EventArgs e)
    {
        if (sender is CustomerCharacterController { IsDrivethruCustomer: true })
        {
            audioSource.PlayOneShot(drivethruEnterComplete);
        }
    }

    private void CustomerController_OnOrderSet(object? sender, EventArgs e) => audioSource.PlayOneShot(orderSet);

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e) => audioSource.PlayOneShot(orderSuccess);

    private void CustomerController_OnOrderFail(object? sender, EventArgs e) => audioSource.PlayOneShot(orderFail);

    private void KitchenNPCController_OnFoodInventoryUpdate(object? sender, FoodInventoryEventArgs e) =>
        audioSource.PlayOneShot(e.foods.Length != 0 ? foodPrepareComplete : foodTaken);

    // A station's filled inventory is sounded by its completion instead.
    private void StationController_OnFoodInventoryUpdate(object? sender, FoodInventoryEventArgs e)
    {
        if (e.foods.Length == 0)
        {
            audioSource.PlayOneShot(foodTaken);
        }
    }

    private void StationController_OnProgressStart(object? sender, ProgressEventArgs e) => audioSource.PlayOneShot(foodPrepareStart);

    private void StationController_OnProgressSpeedUp(object? sender, EventArgs e) => audioSource.PlayOneShot(foodPrepareSpeedUp);

    private void StationController_OnProgressComplete(object? sender, ProgressEventArgs e) => audioSource.PlayOneShot(foodPrepareComplete);
}
