using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A component that exists once. The first one created becomes <see cref="Instance"/>; any later
/// copy destroys its whole object in its creation step, before <see cref="Initialize"/> could run.
/// </summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    private static T? instance;

    static MonoSingleton()
    {
        ClassWideState.Register(ForgetInstance);
        Singletons.Register(() => instance, kept => instance = (T?)kept);
    }

    protected MonoSingleton()
    {
    }

    /// <summary>The live instance; reads as null once it has been destroyed (its scene unloaded).</summary>
    public static T? Instance => instance.IsAlive() ? instance : null;

    /// <summary>The instance's own creation step, run once on the instance that won.</summary>
    protected virtual void Initialize()
    {
    }

    protected sealed override void Awake()
    {
        if (Instance is not null)
        {
            World.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        Initialize();
    }

    private static void ForgetInstance() => instance = null;
}
