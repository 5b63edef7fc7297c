using Marrowlane.Content.Art;
using Marrowlane.Monetization;

namespace Marrowlane.Content.Scenes;

/// <summary>The offline adverts: shops further down the lane, each a looping street scene and a line.</summary>
internal static class AdvertSpots
{
    private const float FrameTime = 0.25f;

    // (the art sheet, the shop, the id of its slogan); a shop keeps its name in every language.
    private static readonly (string Sheet, string Shop, string Slogan)[] Shops =
    [
        ("advert.bakery", "Crumb & Kettle", "advert-bakery-slogan"),
        ("advert.cycles", "Lanewheel Cycles", "advert-cycles-slogan"),
        ("advert.launderette", "Soapwell Launderette", "advert-launderette-slogan"),
        ("advert.records", "Needle & Groove", "advert-records-slogan"),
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
