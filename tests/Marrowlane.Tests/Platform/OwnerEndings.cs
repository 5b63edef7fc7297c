using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

/// <summary>The ways a component's life can end, for tests of what must end with it.</summary>
internal static class OwnerEndings
{
    /// <summary>Every ending; "scene unloaded" loads the scene named "Hall" in place of the one open.</summary>
    public static TheoryData<string> All => ["disabled", "deactivated", "parent deactivated", "destroyed", "object destroyed", "scene unloaded"];

    /// <summary>Ends <paramref name="owner"/>'s life the named way.</summary>
    public static void End(HeadlessHost host, Behaviour owner, string ending)
    {
        var parent = host.World.CreateObject("parent");
        switch (ending)
        {
            case "disabled":
                owner.Enabled = false;
                break;
            case "deactivated":
                owner.GameObject.SetActive(false);
                break;
            case "parent deactivated":
                owner.Transform.SetParent(parent.Transform, worldPositionStays: false);
                parent.SetActive(false);
                break;
            case "destroyed":
                host.World.Destroy(owner);
                break;
            case "object destroyed":
                host.World.Destroy(owner.GameObject);
                break;
            default:
                host.World.Scenes.LoadScene("Hall");
                host.Step();
                break;
        }
    }
}
