/*
 * Gives the class-wide state check one class per route to shared state: through a nested helper,
 * inside a lambda, from a generic method and by a singleton read, plus one that touches none. Only
 * their IL is examined.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Suite;

// Samples for SerialCollectionTests, which must find the state each one reaches.

internal static class WorldThroughHelper
{
    public static void Run() => Helper.Make();

    private static class Helper
    {
        public static void Make() => new World(new SceneRegistry()).Dispose();
    }
}

internal static class StateInLambda
{
    public static Action Run() => () => ClassWideState.Register(() => { });
}

internal static class ClassWideEventInGeneric
{
    public static int Run<T>(T value) => DayManager.OnDayWon.GetHashCode() + (value?.GetHashCode() ?? 0);
}

internal static class PlainSums
{
    public static int Run(int count) => Enumerable.Range(0, count).Sum();
}

internal static class SingletonRead
{
    public static bool Run() => GameManager.Instance is null;
}
