using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's own random draws, apart from the game-wide generator, so a seed always gives the
/// same city whatever else has drawn numbers before the build.
/// </summary>
public sealed class CityRandom
{
    readonly Random _r;

    public CityRandom(int seed) => _r = new Random(seed);

    public float Range(float min, float max) => min + (float)_r.NextDouble() * (max - min);

    /// <summary>An integer from min up to but not including max.</summary>
    public int Range(int min, int max) => _r.Next(min, max);

    public bool Chance(float p) => _r.NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[_r.Next(items.Count)];

    /// <summary>A colour near a base colour, so rows of houses are not all the same paint.</summary>
    public Color Vary(Color c, float amount)
    {
        float k = 1 + Range(-amount, amount);
        return new Color(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);
    }
}
