namespace Marrowlane;

/// <summary>Lists the scene's stations for those that listen to all of them.</summary>
public sealed class StationManager : MonoSingleton<StationManager>
{
    public StationController[] stations = [];

    public IReadOnlyList<StationController> Stations => stations;
}
