using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// One line of the waiting orders: the customer's patience left in whole seconds and the foods
/// still owed, or its note (that the order is still to be taken) while there are none yet.
/// </summary>
public sealed class OrderRow : Behaviour
{
    public Text patienceText = null!;
    public Image[] foodIcons = [];
    public Text noteText = null!;
    public Sprite? burgerSprite;
    public Sprite? friesSprite;
    public Sprite? drinkSprite;
    public Sprite? iceCreamSprite;

    private int shownPatience = -1;

    /// <summary>The customer whose order the row shows last.</summary>
    public CustomerController? Customer { get; private set; }

    /// <summary>Patience left rounded up to whole seconds, never below 0.</summary>
    public static int PatienceLeft(CustomerController customer) =>
        (int)MathF.Ceiling(MathF.Max(0f, customer.ScaledWaitTime - customer.Timer));

    /// <summary>Shows the customer's order; foods beyond the icons are left out.</summary>
    public void Show(CustomerController customer)
    {
        Customer = customer;
        var patience = PatienceLeft(customer);
        if (patience != shownPatience)
        {
            shownPatience = patience;
            patienceText.Value = $"{patience}s";
        }
        var order = customer.Order;
        for (var i = 0; i < foodIcons.Length; i++)
        {
            var shown = i < order.Count;
            if (shown)
            {
                foodIcons[i].Sprite = SpriteOf(order[i]);
            }
            foodIcons[i].Enabled = shown;
        }
        noteText.Enabled = customer.State == CustomerController.CustomerState.ReadyToOrder;
    }

    private Sprite? SpriteOf(Food food) => food switch
    {
        Food.Burger => burgerSprite,
        Food.Fries => friesSprite,
        Food.Drink => drinkSprite,
        Food.IceCream => iceCreamSprite,
        _ => null,
    };
}
