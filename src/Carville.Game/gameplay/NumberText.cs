namespace Carville.Game.Gameplay;

/// <summary>
/// Texts of small whole numbers, made once: the dashboard rewrites its speed most frames, and a
/// new string each time would be garbage every frame.
/// </summary>
public static class NumberText
{
    const int Cached = 1000;
    static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString();
        return Texts[value] ??= value.ToString();
    }
}
