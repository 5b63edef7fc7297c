using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// One line of the waiting orders: the customer's place, named as its key plate names it, the
/// customer's patience left in whole seconds and the foods
/// still owed, or a note when there are none to show: the order is still to be taken, or the
/// customer's bubble has hidden it and the cook must ask again.
/// </summary>
public sealed class OrderRow : Behaviour
{
    [Required]
    public Text placeText = null!;
    [Required]
    public Text patienceText = null!;
    public Image[] foodIcons = [];
    [Required]
    public Text noteText = null!;
    public FoodPicture[] foodPictures = [];
    public Line takeOrderText = new("orders-take-order");
    public Line askAgainText = new("orders-ask-again");

    private int shownPatience = -1;

    /// <summary>The customer whose order the row shows last.</summary>
    public CustomerController? Customer { get; private set; }

    /// <summary>Patience left rounded up to whole seconds, never below 0.</summary>
    public static int PatienceLeft(CustomerController customer) =>
        (int)MathF.Ceiling(customer.PatienceLeft);

    /// <summary>Shows the customer's place and order, its foods only when <paramref name="showFoods"/>; foods beyond the icons are left out.</summary>
    public void Show(CustomerController customer, Line? place, bool showFoods)
    {
        Customer = customer;
        placeText.Message = place;
        var patience = PatienceLeft(customer);
        if (patience != shownPatience)
        {
            shownPatience = patience;
            patienceText.Message = Line.Of("orders-patience", ("seconds", patience));
        }
        var order = customer.Order;
        for (var i = 0; i < foodIcons.Length; i++)
        {
            var shown = showFoods && i < order.Count;
            if (shown)
            {
                foodIcons[i].Sprite = FoodPicture.Find(foodPictures, order[i])?.sprite;
            }
            foodIcons[i].Enabled = shown;
        }
        var note = customer.State == CustomerController.CustomerState.ReadyToOrder ? takeOrderText : showFoods ? null : askAgainText;
        noteText.Enabled = note is not null;
        if (note is not null)
        {
            noteText.Message = note;
        }
    }
}
