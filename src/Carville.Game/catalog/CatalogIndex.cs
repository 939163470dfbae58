using Carville.Platform;

namespace Carville.Game.Catalog;

/// <summary>Clamping of stored list indices, shared by the car and skin lists.</summary>
internal static class CatalogIndex
{
    public static int Clamp(int index, int count, string key)
    {
        if (index >= 0 && index < count) return index;
        int clamped = Math.Clamp(index, 0, count - 1);
        Log.Warning($"\"{key}\" out of range: {index}, using {clamped}");
        return clamped;
    }
}
