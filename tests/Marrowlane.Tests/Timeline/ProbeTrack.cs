/*
 * Gives director tests a track that records instead of acting. A clip carries its label into the
 * behaviour it creates, and the mixer reads the labels back through its inputs. The recordings go
 * to the list bound to the track, so a test must bind a List of Call.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Timeline;

/// <summary>A custom track whose mixer writes down, every call, the timeline time and each input's weight and label.</summary>
internal sealed class ProbeTrack : TrackAsset<ProbeTrack.Clip, ProbeTrack.Mixer>
{
    public sealed class Clip(string label) : ClipAsset
    {
        public override ClipBehaviour CreateBehaviour() => new Carried(label);
    }

    public sealed class Carried(string label) : ClipBehaviour
    {
        public string Label { get; } = label;
    }

    public sealed class Mixer : TrackMixer
    {
        public override void ProcessFrame(object? boundObject)
        {
            // With another binding, or none, the frame goes unrecorded.
            if (boundObject is List<Call> calls)
            {
                // New arrays per call keep earlier entries unchanged as weights move on.
                calls.Add(new Call(Time, [.. Enumerable.Range(0, InputCount).Select(GetInputWeight)], [.. Enumerable.Range(0, InputCount).Select(i => GetInputBehaviour<Carried>(i).Label)]));
            }
        }
    }

    public sealed record Call(float Time, float[] Weights, string[] Labels);
}
