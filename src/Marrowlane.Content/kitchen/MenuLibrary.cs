using Marrowlane.Content.Art;

namespace Marrowlane.Content;

/// <summary>The menu shipped with the game (data/menu.json), read and checked once, on first use.</summary>
public static class MenuLibrary
{
    public const string Name = "menu";

    private static readonly Lazy<FoodMenu> Packed = new(() => Load(Name));

    /// <summary>The shipped menu; it never changes during a run.</summary>
    public static FoodMenu Shipped => Packed.Value;

    /// <summary>Reads one menu file by name (without extension); fails for a file that is not shipped.</summary>
    public static FoodMenu Load(string name) => MenuFile.Parse(name, DataResources.ReadText("Menu", name, name + ".json"), SpriteCatalogue.Default);
}
