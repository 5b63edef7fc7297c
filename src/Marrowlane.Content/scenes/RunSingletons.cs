using System.Numerics;
using Marrowlane.Content.Audio;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The singletons that live for the whole run. Every scene the game can open first brings copies;
/// when the run already has them, the copies destroy themselves.
/// </summary>
internal static class RunSingletons
{
    /// <summary>Above the fade, so a failed save is told even while the screen is black; below an advert.</summary>
    public const int NoticeOrder = 500;

    public static void Build(World world)
    {
        var registry = world.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
        // Ahead of the game manager, whose creation step may already fail to save.
        SaveFailedNotice(world, registry.Transform);
        LevelLibrary.Fill(world.CreateObject("GameManager").AddComponent<GameManager>());
        // After the game manager, whose levels give the records their rows, and which hears a day's end first.
        var records = world.CreateObject("RecordsManager").AddComponent<RecordsManager>();
        (records.daysPerWeek, records.achievements) = (RestaurantLayout.DaysPerWeek, [.. AchievementLibrary.Shipped]);
        var settings = world.CreateObject("SettingsManager").AddComponent<SettingsManager>();
        settings.mixer = GameMixer.GetOrCreate(world);
        (settings.minVolume, settings.maxVolume) = (MenuContent.MinVolume, MenuContent.MaxVolume);
        AdvertisingBuilder.Build(world);
    }

    // Under the registry, which lives for the run: a later scene's copy goes with the registry's copy.
    private static void SaveFailedNotice(World w, Transform parent)
    {
        var layer = Layer(w, parent, "Notice Canvas", NoticeOrder, shown: false);
        var notice = layer.GameObject.AddComponent<SaveFailedNotice>();
        notice.noticeCanvas = layer;
        notice.canvasScaler = layer.GetComponent<PixelPerfectCanvasScaler>();
        var plate = Picture(w, layer.Transform, "Notice Plate", "panel.notice", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(200f, 16f));
        plate.RaycastTarget = false;
        notice.messageText = Label(w, plate.Transform, "Notice Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(192f, 12f));
        // The notice only tells; clicks go through it to the game.
        notice.messageText.RaycastTarget = false;
    }
}
