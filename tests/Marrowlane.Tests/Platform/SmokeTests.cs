/*
 * Loads a scene with one object and steps three frames, expecting one Update in each; the builder
 * hands the component out through a captured variable, which is set once LoadScene returns.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class SmokeTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_scene_loads_and_its_behaviours_update_every_frame()
    {
        Counter? counter = null;
        var scenes = new SceneRegistry().Register("Empty", w => counter = w.CreateObject("Thing").AddComponent<Counter>());
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Empty").Step(3);
        Assert.Equal(3, counter!.Updates);
    }
}
