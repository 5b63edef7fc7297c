/*
 * Checks when and what the cook says: a line at each day start, and one by chance after a served
 * order. The tests go through AddCanvas, which puts a canvas with made-up dialogue into a shop and
 * starts a day, so a line is already up when it returns. They then step the shop, start further
 * days or serve an order, and read the bubble through Said. One last test skips these triggers and
 * builds a bubble straight from a binding, to see which lines and odds it ends up with.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.Tests.UI.Speech.SpeechFixture;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>
/// The tests write to the shared GameManager instance, and xUnit runs the classes of one collection
/// one after another, so they cannot disturb each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PlayerSpeechBubbleCanvasTests
{
    private const float DisplayTime = 2f;

    /// <summary>
    /// Adds the cook's speech canvas to a shop with one customer and starts the next day. The
    /// template says "fallback" with "template odd" at a one-in-three chance; Dorrin's binding has
    /// its own odd lines, Odalie's none.
    /// </summary>
    private static PlayerSpeechBubbleCanvas AddCanvas(CustomerFixture shop, PlayerCharacter player, int chance = 1)
    {
        var w = shop.Shop.World;
        // Set before the canvas comes alive, so that its first line already belongs to the chosen
        // character.
        GameManager.Instance!.Player = player;
        var holder = w.CreateObject("Cook Speech");
        // Kept inactive until the template and both bindings are filled in, so the canvas is not
        // enabled with empty fields.
        holder.SetActive(false);
        var canvas = holder.AddComponent<PlayerSpeechBubbleCanvas>();
        canvas.speechBubbleTemplate = Template(w, Lines("fallback"), Lines("template odd"), easterEggChance: 3);
        canvas.spacing = 0.5f;
        canvas.playerDialogueDisplayTime = DisplayTime;
        canvas.playerDialogueChance = chance;
        canvas.dorrinBinding = new() { targetObject = shop.Shop.Player, dialogue = Lines("dorrin"), easterEggDialogue = Lines("dorrin odd") };
        canvas.odalieBinding = new() { targetObject = shop.Shop.Player, dialogue = Lines("odalie") };
        holder.SetActive(true);
        shop.Shop.NextDay();
        return canvas;
    }

    /// <summary>
    /// The level's odd-line chance counts only for a binding that brings its own odd array;
    /// otherwise the template's one in three stays.
    /// </summary>
    private static Level Week(int easterEggChance) => new() { Name = "Week", waitTime = 1000, orderChance = 1_000_000, easterEggDialogueChance = easterEggChance };

    private static void Serve(CustomerFixture shop)
    {
        var customer = shop.Order(Food.Burger);
        // The food has to be in the cook's hands before the interaction, which is what hands it
        // over and completes the order.
        shop.Shop.Player.AddFood([Food.Burger]);
        customer.InteractWithPlayer();
    }

    [Theory]
    [InlineData(PlayerCharacter.Dorrin, 0, "dorrin")]
    [InlineData(PlayerCharacter.Dorrin, 1, "dorrin odd")]
    [InlineData((PlayerCharacter)7, 1, "odalie")]
    public void The_cook_says_a_line_of_the_chosen_characters_at_every_day_start(PlayerCharacter player, int levelChance, string line)
    {
        using var shop = new CustomerFixture(level: Week(levelChance));
        var canvas = AddCanvas(shop, player);
        var bubble = canvas.PlayerSpeechBubble!;
        Assert.Equal("Cook Speech Bubble", bubble.GameObject.Name);
        Assert.Same(shop.Shop.Player.GameObject, bubble.Target);
        Assert.Equal(line, Said(bubble));

        // Eight steps outlast the display time, so the line checked after the next day start is a
        // new one and not the first still showing.
        shop.Shop.Step(8);
        Assert.Null(Said(bubble));
        shop.Shop.NextDay();
        Assert.Equal(line, Said(bubble));
    }

    [Fact]
    public void A_new_day_replaces_a_shown_line_and_restarts_its_time()
    {
        using var shop = new CustomerFixture(level: Week(0));
        var bubble = AddCanvas(shop, PlayerCharacter.Dorrin).PlayerSpeechBubble!;
        shop.Shop.Step(6);

        shop.Shop.NextDay();
        // Six steps each side of the new day make twelve, past the eight that end a line, so it is
        // still up only if the second day restarted its time.
        shop.Shop.Step(6);

        Assert.Equal("dorrin", Said(bubble));
    }

    [Theory]
    [InlineData(1, "dorrin")]
    [InlineData(1_000_000, null)]
    public void After_a_served_order_the_cook_speaks_by_chance(int chance, string? line)
    {
        using var shop = new CustomerFixture(level: Week(0));
        var bubble = AddCanvas(shop, PlayerCharacter.Dorrin, chance).PlayerSpeechBubble!;
        // Clears the line from the day start, so that whatever shows below was said because of the
        // order.
        bubble.Hide();

        Serve(shop);

        Assert.Equal(line, Said(bubble));
    }

    [Fact]
    public void A_disabled_canvas_no_longer_speaks_and_speaks_again_once_enabled()
    {
        using var shop = new CustomerFixture(level: Week(0));
        var canvas = AddCanvas(shop, PlayerCharacter.Dorrin);
        var bubble = canvas.PlayerSpeechBubble!;
        bubble.Hide();

        canvas.Enabled = false;
        // Both occasions for speaking, a day start and a served order, are tried while the canvas
        // is off.
        shop.Shop.NextDay();
        Serve(shop);
        Assert.Null(Said(bubble));

        canvas.Enabled = true;
        shop.Shop.NextDay();
        Assert.Equal("dorrin", Said(bubble));
    }

    public static TheoryData<string[], string[]?, int, string[], string[], int> Bindings => new()
    {
        // Own lines, no odd array: the template's odd lines at the template's chance.
        { ["own"], null, 5, ["own"], ["template odd"], 3 },
        // Empty arrays keep the template's lines.
        { [], null, 5, ["fallback"], ["template odd"], 3 },
        // An odd array, even empty, brings the level's chance.
        { ["own"], [], 5, ["own"], ["template odd"], 5 },
        { ["own"], ["own odd"], 0, ["own"], ["own odd"], 0 },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_bindings_files_replace_the_templates_and_an_odd_array_brings_the_levels_chance(
        string[] dialogue, string[]? easterEggs, int levelChance, string[] lines, string[] oddLines, int chance)
    {
        using var shop = new CustomerFixture(level: Week(levelChance));
        var canvas = AddCanvas(shop, PlayerCharacter.Dorrin);
        // Lines with no arguments would give one file holding an empty text, which is one empty
        // line. The empty case therefore has to become an array without files.
        TextResource[] Files(string[] l) => l.Length == 0 ? [] : Lines(l);

        var bubble = canvas.InstantiateSpeechBubble(new PlayerSpeechBubbleCanvas.PlayerDialogueBinding
        {
            targetObject = shop.Shop.Player,
            dialogue = Files(dialogue),
            easterEggDialogue = easterEggs is null ? null : Files(easterEggs),
        });

        Assert.Equal(lines, bubble.DialogueLines);
        Assert.Equal(oddLines, bubble.EasterEggDialogueLines);
        // Null and an empty odd array give the same odd lines but not the same chance: with a
        // level chance of 5, null leaves the template's 3 and an empty array gives 5.
        Assert.Equal(chance, bubble.easterEggChance);
        Assert.Same(canvas.Transform, bubble.Transform.Parent);
        Assert.False(bubble.GameObject.ActiveSelf);
    }
}
