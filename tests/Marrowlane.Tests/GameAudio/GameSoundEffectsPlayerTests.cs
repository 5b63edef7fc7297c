/*
 * Checks which sound effects are played when stations, kitchen workers, customers and glitches
 * change state. AddPlayer puts a sound player into a world and names its clips after their fields,
 * so the expected strings are field names. Kitchen builds a shop with stations and a worker, while
 * the customer test adds a player to a ready-made customer fixture. The sounds are read as the
 * list of one-shots still playing; as the clips last a minute, that list grows through a test and
 * later expectations repeat the earlier sounds.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.GameAudio;

[Collection(SceneCollection.Name)]
public sealed class GameSoundEffectsPlayerTests
{
    /// <summary>Adds the two managers when the scene lacks them, and a sound player whose clips carry their field names.</summary>
    private static GameSoundEffectsPlayer AddPlayer(World world)
    {
        // Kitchen has made both managers by now and keeps its own. The check looks at the station
        // manager only, so a scene that brings one must bring the crew manager too.
        if (StationManager.Instance is null)
        {
            world.CreateObject("Stations").AddComponent<StationManager>();
            world.CreateObject("Crew").AddComponent<NPCManager>();
        }
        var go = world.CreateObject("Sound Effects");
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<GameSoundEffectsPlayer>();
        // GetFields returns public fields only, and the type must be exactly AudioClip. A clip
        // field added later is filled without a change here, but renaming one changes the strings
        // the tests expect.
        foreach (var field in typeof(GameSoundEffectsPlayer).GetFields().Where(f => f.FieldType == typeof(AudioClip)))
        {
            field.SetValue(player, Speaker.Clip(field.Name));
        }
        return player;
    }

    private static AudioSource Output(GameSoundEffectsPlayer player) => player.GetComponent<AudioSource>()!;

    private sealed class Kitchen : IDisposable
    {
        public Kitchen()
        {
            Shop = new RestaurantFixture(w =>
            {
                var stations = w.CreateObject("Stations").AddComponent<StationManager>();
                Listed = Station(w, "Grill");
                // Built just like the grill but left out of the manager's array, which makes the
                // listing the only difference between the two.
                Unlisted = Station(w, "Spare grill");
                stations.stations = [Listed];
                var crew = w.CreateObject("Crew").AddComponent<NPCManager>();
                Worker = CrewFixture.Add<KitchenNPCController>(w, "Fryer", NonPlayerCharacter.Bastable, new(5f, 0f));
                crew.kitchenNPCs = [Worker];
                // Added last, once the managers hold their stations and workers, so the player
                // finds them filled in.
                Player = AddPlayer(w);
            }, new Level { Name = "Week", activeCharacters = NonPlayerCharacter.Bastable, preparationTime = 1000 });
            Shop.Open();
        }

        public RestaurantFixture Shop { get; }

        public StationController Listed { get; private set; } = null!;

        public StationController Unlisted { get; private set; } = null!;

        public KitchenNPCController Worker { get; private set; } = null!;

        public GameSoundEffectsPlayer Player { get; private set; } = null!;

        /// <summary>
        /// Makes a new array at each read, so a value kept earlier in a test does not change as
        /// more sounds play.
        /// </summary>
        public string[] Heard => Speaker.OneShots(Output(Player));

        public void Dispose() => Shop.Dispose();

        private static StationController Station(World w, string name)
        {
            var station = w.CreateObject(name).AddComponent<StationController>();
            station.food = Food.Burger;
            station.preparationTime = 1f;
            station.speedUpTime = 0.25f;
            return station;
        }
    }

    [Fact]
    public void A_station_sounds_its_start_hurry_completion_and_collection_once_each()
    {
        using var kitchen = new Kitchen();
        var heard = new List<string[]>();

        // The same call does three things, depending on the station's state: it starts an idle
        // station, hurries one that is preparing and collects from one that is done.
        kitchen.Listed.InteractWithPlayer();
        heard.Add(kitchen.Heard);
        kitchen.Listed.InteractWithPlayer();
        heard.Add(kitchen.Heard);
        // The completion sound comes from time passing, not from a call, so the host steps until
        // the state is Done.
        kitchen.Shop.Host.StepUntil(() => kitchen.Listed.State == StationController.StationState.Done, 20, RestaurantFixture.Frame);
        heard.Add(kitchen.Heard);
        kitchen.Listed.InteractWithPlayer();
        heard.Add(kitchen.Heard);

        Assert.Equal(
            [
                ["foodPrepareStart"],
                ["foodPrepareStart", "foodPrepareSpeedUp"],
                ["foodPrepareStart", "foodPrepareSpeedUp", "foodPrepareComplete"],
                ["foodPrepareStart", "foodPrepareSpeedUp", "foodPrepareComplete", "foodTaken"],
            ],
            heard);
    }

    [Fact]
    public void A_new_day_cutting_a_preparation_short_sounds_its_completion()
    {
        using var kitchen = new Kitchen();
        kitchen.Listed.InteractWithPlayer();

        // The grill is still preparing here. Ending the day sounds the completion, but no
        // foodTaken, as nobody collected the food.
        kitchen.Shop.NextDay();

        Assert.Equal(["foodPrepareStart", "foodPrepareComplete"], kitchen.Heard);
    }

    [Fact]
    public void A_kitchen_worker_sounds_its_food_ready_and_taken()
    {
        using var kitchen = new Kitchen();

        // Handing food to the worker stands for the end of its cooking, so ready holds the
        // completion sound before the player takes anything.
        kitchen.Worker.AddFood([Food.Fries]);
        var ready = kitchen.Heard;
        kitchen.Worker.InteractWithPlayer();

        Assert.Equal(["foodPrepareComplete"], ready);
        Assert.Equal(["foodPrepareComplete", "foodTaken"], kitchen.Heard);
    }

    [Fact]
    public void Stations_the_manager_did_not_list_and_a_disabled_player_are_silent()
    {
        using var kitchen = new Kitchen();
        kitchen.Unlisted.InteractWithPlayer();
        Assert.Empty(kitchen.Heard);

        // The station keeps working while the player is disabled: this interaction starts it
        // unheard. The one after enabling is therefore its second, which gives foodPrepareSpeedUp
        // instead of foodPrepareStart, and none of the missed sounds is made up for.
        kitchen.Player.Enabled = false;
        kitchen.Listed.InteractWithPlayer();
        kitchen.Worker.AddFood([Food.Fries]);
        kitchen.Player.EasterEggEffectController_OnGlitchStart(null, EventArgs.Empty);
        kitchen.Player.EasterEggEffectController_OnGlitchStop(null, EventArgs.Empty);
        kitchen.Player.Enabled = true;
        kitchen.Listed.InteractWithPlayer();

        Assert.Equal(["foodPrepareSpeedUp"], kitchen.Heard);
    }

    [Fact]
    public void A_glitch_holds_the_output_until_it_stops()
    {
        using var kitchen = new Kitchen();
        var output = Output(kitchen.Player);
        output.Loop = true;

        kitchen.Player.EasterEggEffectController_OnGlitchStart(null, EventArgs.Empty);
        // The glitch occupies the source's own clip, while effects are one-shots on top of it. So
        // foodPrepareStart still sounds, and Heard does not list the glitch.
        kitchen.Listed.InteractWithPlayer();
        Assert.Equal(("glitch", true), (output.Clip?.Name, output.IsPlaying));
        Assert.Equal(["foodPrepareStart"], kitchen.Heard);

        kitchen.Player.EasterEggEffectController_OnGlitchStop(null, EventArgs.Empty);
        // Stopping also clears the clip, leaving the source with nothing to resume.
        Assert.Equal((null, false), (output.Clip?.Name, output.IsPlaying));
    }

    [Fact]
    public void Customers_sound_their_order_service_failure_and_only_the_drive_thru_car_honks()
    {
        using var shop = new CustomerFixture(places: 2);
        var player = AddPlayer(shop.Shop.World);
        var drivethru = shop.Customers[1];
        // Marks the second customer as the drive-thru one before it arrives; the walk-in's earlier
        // arrival must leave no drivethruEnterComplete in the list.
        drivethru.GetComponentInChildren<CustomerCharacterController>()!.isDrivethruCustomer = true;
        var heard = new List<string[]>();

        shop.Order(Food.Burger);
        heard.Add(Speaker.OneShots(Output(player)));
        shop.Shop.Player.AddFood([Food.Burger]);
        shop.First.InteractWithPlayer();
        heard.Add(Speaker.OneShots(Output(player)));
        shop.Arrive(drivethru);
        // Nobody takes this order, so the customer leaves ReadyToOrder by running out of patience:
        // orderFail follows the honk, with no second orderSet.
        shop.Shop.Host.StepUntil(() => drivethru.State != CustomerController.CustomerState.ReadyToOrder, 200, RestaurantFixture.Frame);
        heard.Add(Speaker.OneShots(Output(player)));

        Assert.Equal(
            [
                ["orderSet"],
                ["orderSet", "orderSuccess"],
                ["orderSet", "orderSuccess", "drivethruEnterComplete", "orderFail"],
            ],
            heard);
    }
}
