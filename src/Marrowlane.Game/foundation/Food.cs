namespace Marrowlane;

/// <summary>The foods customers order. Assets store the numbers, so they never change.</summary>
public enum Food
{
    Burger = 0,
    Fries = 1,
    Drink = 2,
    IceCream = 3,
}
