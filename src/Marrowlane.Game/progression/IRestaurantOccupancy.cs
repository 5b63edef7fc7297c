namespace Marrowlane;

/// <summary>
/// How many customers are inside; the day cycle waits for zero after its countdown. The scene's
/// customer manager provides it.
/// </summary>
public interface IRestaurantOccupancy
{
    int CustomersInRestaurant { get; }
}
