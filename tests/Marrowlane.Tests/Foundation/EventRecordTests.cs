/*
 * Pins the values held by two event argument types and two flag enums, through constructors,
 * properties and enum conversions alone, so the tests need no scene and share no state.
 */
namespace Marrowlane.Tests.Foundation;

public sealed class EventRecordTests
{
    [Fact]
    public void Food_inventory_records_hold_what_they_were_given()
    {
        Assert.True(new FoodInventoryEventArgs().IsEmpty);
        Assert.Empty(new FoodInventoryEventArgs().foods);

        var one = new FoodInventoryEventArgs(Food.Burger);
        Assert.Equal([Food.Burger], one.foods);
        Assert.False(one.IsEmpty);

        Food[] held = [Food.Fries, Food.Drink];
        var shared = new FoodInventoryEventArgs(held);
        // The record keeps the caller's array itself, so this write shows through foods, where
        // Fries becomes IceCream.
        held[0] = Food.IceCream;
        Assert.Same(held, shared.foods);
        Assert.Equal(Food.IceCream, shared.foods[0]);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 1f)]
    [InlineData(2.5f, 10f, 0.25f, 0.75f)]
    [InlineData(12f, 10f, 1.2f, -0.2f)]
    public void Progress_fractions_are_plain_unclamped_divisions(float current, float maximum, float complete, float incomplete)
    {
        // With 12 of 10 the results are 1.2 and 1 - 1.2 = -0.2, so neither property is held
        // between 0 and 1.
        var progress = new ProgressEventArgs(current, maximum);
        Assert.Equal(complete, progress.PercentComplete, 5);
        Assert.Equal(incomplete, progress.PercentIncomplete, 5);
    }

    [Fact]
    public void Day_flags_leave_bit_zero_unused()
    {
        var values = Enum.GetValues<DayOfWeek>().Select(d => (int)d).ToArray();
        Assert.DoesNotContain(1, values);
        // GetValues returns ascending values, so order counts here: 0, 2, 4 and on to 1 << 7 =
        // 128.
        Assert.Equal(Enumerable.Range(0, 8).Select(n => n == 0 ? 0 : 1 << n), values);
    }

    /// <summary>
    /// HasFlag tests (set &amp; character) == character, so None is found even in None, and 62
    /// (binary 111110) holds bits 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(NonPlayerCharacter.None, NonPlayerCharacter.None, true)]
    [InlineData(NonPlayerCharacter.None, NonPlayerCharacter.Bastable, false)]
    [InlineData(NonPlayerCharacter.Bastable | NonPlayerCharacter.Wexley, NonPlayerCharacter.Wexley, true)]
    [InlineData(NonPlayerCharacter.Bastable | NonPlayerCharacter.Wexley, NonPlayerCharacter.Tinmond, false)]
    [InlineData((NonPlayerCharacter)62, NonPlayerCharacter.RayDorrin, true)]
    public void A_character_takes_part_when_its_bits_are_all_in_the_set(NonPlayerCharacter set, NonPlayerCharacter character, bool takesPart) =>
        Assert.Equal(takesPart, set.HasFlag(character));
}
