namespace Buildtown.Engine;

/// <summary>Random numbers for game logic, from one seedable generator so that a seeded run repeats.</summary>
public static class RandomNumbers
{
    private static System.Random _generator = new(0);

    /// <summary>Restarts the generator from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _generator = new System.Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _generator.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => (float)(_generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    internal static void Reset() => Seed(0);
}
