/*
 * Hosts a one-director scene without a display for the timeline tests. The constructor registers
 * and loads the scene, then a test advances it with Step and reads the director and the stop
 * count.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Timeline;

/// <summary>A scene holding one director with a timeline; frames are a quarter second so clip edges fall on frames.</summary>
internal sealed class TimelineStage : IDisposable
{
    public const float Frame = 0.25f;

    public TimelineStage(Action<World, TimelineAsset, PlayableDirector>? build = null, bool playOnStart = true)
    {
        Host = new HeadlessHost(new SceneRegistry().Register("Stage", w =>
        {
            Director = w.CreateObject("Director").AddComponent<PlayableDirector>();
            Director.Asset = Timeline;
            Director.PlayOnStart = playOnStart;
            Director.Stopped += _ => StopCount++;
            // Runs last, so a test's builder gets a director that already has its timeline and can
            // override the settings above.
            build?.Invoke(w, Timeline, Director);
        }));
        // Runs the builder above, which sets Director before the constructor returns.
        Host.LoadScene("Stage");
    }

    public HeadlessHost Host { get; }

    public TimelineAsset Timeline { get; } = new();

    public PlayableDirector Director { get; private set; } = null!;

    public int StopCount { get; private set; }

    public TimelineStage Step(int frames = 1)
    {
        Host.Step(frames, Frame);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
