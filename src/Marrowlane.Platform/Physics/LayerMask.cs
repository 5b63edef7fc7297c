namespace Marrowlane.Platform;

/// <summary>
/// Physics layer names and masks. A mask has bit n set for layer n. "Default" (0) and "UI" (5)
/// exist from the start; the game's content registers its own layers once at startup. The
/// names are configuration, not run state, so they outlive worlds.
/// </summary>
public static class LayerMask
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The layer objects start on.</summary>
    public const int DefaultLayer = 0;

    /// <summary>The layer of interface objects.</summary>
    public const int UILayer = 5;

    private static readonly LayerTable Table = CreateTable();

    /// <summary>
    /// Names a layer (0 to 31). Registering the same name at the same layer again is harmless;
    /// renaming a layer or giving a name to a second layer fails with an invalid-operation error.
    /// </summary>
    public static void Register(int layer, string name) => Table.Register(layer, name);

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => Table.NameToLayer(name);

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => Table.LayerToName(layer);

    /// <summary>
    /// The mask of the named layers. An unknown name is a mistake that would otherwise make
    /// every query silently miss, so it fails with an invalid-operation error.
    /// </summary>
    public static int GetMask(params string[] layerNames) => Table.GetMask(layerNames);

    /// <summary>True when the mask includes the layer.</summary>
    public static bool Contains(int layerMask, int layer) => (uint)layer < LayerTable.LayerCount && (layerMask & (1 << layer)) != 0;

    private static LayerTable CreateTable()
    {
        var table = new LayerTable();
        table.Register(DefaultLayer, "Default");
        table.Register(UILayer, "UI");
        return table;
    }
}
