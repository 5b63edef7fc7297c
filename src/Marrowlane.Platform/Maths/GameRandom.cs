namespace Marrowlane.Platform;

/// <summary>
/// The game's random numbers: integers from half-open ranges [a, b), floats from closed ranges
/// [a, b]. Seed it for repeatable tests.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Unseeded: different every run.</summary>
    public GameRandom() => random = new Random();

    /// <summary>Seeded: the same sequence every run.</summary>
    public GameRandom(int seed) => random = new Random(seed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>An integer from [min, max); min itself when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float from [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // Drawing over 2^24 + 1 steps reaches both ends exactly.
        const int steps = 1 << 24;
        var t = random.Next(steps + 1) / (float)steps;
        return min + ((max - min) * t);
    }

    /// <summary>A float from [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
