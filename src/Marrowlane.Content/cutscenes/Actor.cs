namespace Marrowlane.Content.Cutscenes;

/// <summary>Who can stand on a cutscene's stage.</summary>
internal enum Actor
{
    /// <summary>The chosen player character.</summary>
    Cook,

    /// <summary>The other player character, who turns up as a second cook from week 3.</summary>
    Hand,
    Ray,
    Bastable,
    Tinmond,
    Wexley,
    GrayCustomer,
}
