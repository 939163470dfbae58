namespace Carville.Platform;

/// <summary>Every random draw of the game goes through here so that a seed makes a run repeatable.</summary>
public static class GameRandom
{
    static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An int in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static float Value => (float)_random.NextDouble();
}
