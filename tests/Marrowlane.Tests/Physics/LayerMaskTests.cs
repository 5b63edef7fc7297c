/*
 * Checks how layer names become bit masks and back, and how a mask is tested against a layer. The
 * first two tests fill a LayerTable of their own, so their names stay out of the table behind
 * LayerMask, which the next two read. The last test needs a world, because the limit is kept by
 * the Layer setter of a game object.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Physics;

[Collection(SceneCollection.Name)]
public sealed class LayerMaskTests
{
    [Fact]
    public void Names_map_to_layers_and_masks_both_ways()
    {
        var table = new LayerTable();
        table.Register(0, "Default");
        table.Register(8, "Interactable");
        table.Register(31, "Obstacle");
        table.Register(8, "Interactable"); // content may register its layers again

        Assert.Equal(8, table.NameToLayer("Interactable"));
        Assert.Equal(-1, table.NameToLayer("interactable"));
        Assert.Equal("Obstacle", table.LayerToName(31));
        // Layer 7 is in range but has no name, and 32 is out of range; both lookups give an empty
        // string and do not throw.
        Assert.Equal("", table.LayerToName(7));
        Assert.Equal("", table.LayerToName(32));
        // Layer 31 is the sign bit, so 1 << 31 equals int.MinValue and the whole mask is negative,
        // though it still holds just bits 0, 8 and 31.
        Assert.Equal(1 | (1 << 8) | int.MinValue, table.GetMask(["Default", "Interactable", "Obstacle"]));
        Assert.Equal(0, table.GetMask([]));
    }

    [Fact]
    public void Conflicting_names_and_unknown_names_fail()
    {
        var table = new LayerTable();
        table.Register(8, "Interactable");
        Assert.Throws<InvalidOperationException>(() => table.Register(8, "Obstacle"));
        // A name keeps one number as a number keeps one name; only repeating the same pair is
        // accepted.
        Assert.Throws<InvalidOperationException>(() => table.Register(9, "Interactable"));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.Register(32, "Far"));
        Assert.Throws<ArgumentException>(() => table.Register(10, " "));
        // A misspelt name would otherwise give a mask that silently matches nothing.
        var error = Assert.Throws<InvalidOperationException>(() => table.GetMask(["Interactable", "Interactible"]));
        Assert.Contains("Interactible", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shared_table_starts_with_the_engine_layers()
    {
        Assert.Equal(LayerMask.DefaultLayer, LayerMask.NameToLayer("Default"));
        Assert.Equal(LayerMask.UILayer, LayerMask.NameToLayer("UI"));
        Assert.Equal(1 << 5, LayerMask.GetMask("UI"));
    }

    [Theory]
    [InlineData(LayerMask.AllLayers, 31, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(LayerMask.AllLayers, 32, false)] // a shift of 32 would wrap to layer 0
    [InlineData(LayerMask.AllLayers, -1, false)]
    public void A_mask_contains_exactly_its_layers(int mask, int layer, bool expected) =>
        Assert.Equal(expected, LayerMask.Contains(mask, layer));

    [Fact]
    public void An_object_refuses_a_layer_no_mask_can_hold()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var go = host.World.CreateObject("thing");
        go.Layer = 31;
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = -1);
        // Two refused values leave 31 in place: a failed set changes nothing.
        Assert.Equal(31, go.Layer);
    }
}
