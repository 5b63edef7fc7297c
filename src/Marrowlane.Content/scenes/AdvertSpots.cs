using Marrowlane.Content.Art;
using Marrowlane.Monetization;

namespace Marrowlane.Content.Scenes;

/// <summary>The offline adverts: shops further down the lane, each a looping street scene and a line.</summary>
internal static class AdvertSpots
{
    private const float FrameTime = 0.25f;

    // (the art sheet, the shop, its slogan)
    private static readonly (string Sheet, string Shop, string Slogan)[] Shops =
    [
        ("advert.bakery", "Crumb & Kettle", "Bread still warm at six.\nOn the corner of the lane."),
        ("advert.cycles", "Lanewheel Cycles", "Flat tyre? Fixed while you wait.\nNext to the lamp post."),
        ("advert.launderette", "Soapwell Launderette", "Every spin a fresh start.\nOpen till the last bus."),
        ("advert.records", "Needle & Groove", "Old songs, new grooves.\nListen before you buy."),
    ];

    public static AdvertSpot[] Build() =>
    [
        .. Shops.Select(s => new AdvertSpot
        {
            shopName = s.Shop,
            slogan = s.Slogan,
            frames = [.. SpriteCatalogue.Default.Clip(s.Sheet + ".spot").Frames],
            frameTime = FrameTime,
        }),
    ];
}
