using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Boot;

[Collection(SceneCollection.Name)]
public sealed class ShippedSceneWiringTests
{
    /// <summary>
    /// Boots as the game does, then opens every registered scene in turn: each builds with its
    /// required fields set and the order rules kept (a fault throws the load), and every rule of the
    /// table meets a scene holding both its parts, so none is left guarding nothing.
    /// </summary>
    [Fact]
    public void Every_shipped_scene_builds_wired_and_in_order_and_every_order_rule_has_a_scene_to_hold()
    {
        var scenes = Scenes.Create(afterBoot: MainMenuScene.Name);
        using var host = new HeadlessHost(scenes);
        host.LoadScene(BootScene.Name).StepUntil(() => host.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 10);
        var held = new HashSet<BuildOrderRule>();

        for (var i = 0; i < scenes.Count; i++)
        {
            host.World.Scenes.LoadScene(i);
            var components = host.World.Objects.Where(o => !o.IsKeptAlive).SelectMany(o => o.Components).ToList();
            held.UnionWith(SceneOrder.Rules.Where(r => components.Exists(r.IsFirst) && components.Exists(r.IsThen)));
            host.Step();
        }

        Assert.Equal(SceneOrder.Rules, scenes.OrderRules);
        Assert.Equal(SceneOrder.Rules.ToHashSet(), held);
        Assert.DoesNotContain(host.LogEntries, e => e.Level == LogLevel.Error);
    }
}
