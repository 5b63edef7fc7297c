using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

/// <summary>A behaviour that only hosts routines and timed calls and counts its steps.</summary>
internal sealed class Ticker : Behaviour
{
    public int FixedSteps;

    public float LastFixedDelta;

    public void Tick()
    {
    }

    protected override void FixedUpdate()
    {
        FixedSteps++;
        LastFixedDelta = World.Clock.DeltaTime;
    }
}
