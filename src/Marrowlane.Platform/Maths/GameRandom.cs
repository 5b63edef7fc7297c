namespace Marrowlane.Platform;

/// <summary>
/// The game's random numbers: integers from half-open ranges [a, b), floats from closed ranges
/// [a, b]. Seed it for repeatable tests. It always knows its seed and how far it has drawn
/// (<see cref="State"/>), so a recording can start the same sequence from the same place.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Seeded from the system's entropy: different every run, yet restartable from <see cref="State"/>.</summary>
    public GameRandom()
        : this(Random.Shared.Next())
    {
    }

    /// <summary>Seeded: the same sequence every run.</summary>
    public GameRandom(int seed)
    {
        random = new Random(seed);
        State = new RandomState(seed, 0);
    }

    /// <summary>The seed and the number of samples drawn since.</summary>
    public RandomState State { get; private set; }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Seed(int seed)
    {
        random = new Random(seed);
        State = new RandomState(seed, 0);
    }

    /// <summary>Puts the sequence where <paramref name="state"/> says: its seed, then as many samples drawn.</summary>
    public void Restore(RandomState state)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(state.Samples);
        Seed(state.Seed);
        for (long i = 0; i < state.Samples; i++)
        {
            random.Next();
        }
        State = state;
    }

    /// <summary>An integer from [min, max); min itself when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        // A seeded generator draws one sample for a span up to int.MaxValue and two beyond.
        Drew((long)max - min > int.MaxValue ? 2 : 1);
        return random.Next(min, max);
    }

    /// <summary>A float from [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // Drawing over 2^24 + 1 steps reaches both ends exactly.
        const int steps = 1 << 24;
        Drew(1);
        var t = random.Next(steps + 1) / (float)steps;
        return min + ((max - min) * t);
    }

    /// <summary>A float from [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private void Drew(int samples) => State = State with { Samples = State.Samples + samples };
}
