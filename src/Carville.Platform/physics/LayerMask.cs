namespace Carville.Platform.Physics;

/// <summary>Builds the int bit masks that queries take: bit N set means layer N is included.</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers)
            if (l >= 0 && l < 32) mask |= 1 << l;
        return mask;
    }

    /// <summary>Unknown names add nothing, so a typo narrows a query instead of crashing it.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = Layers.FromName(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer >= 0 && layer < 32 && (mask & (1 << layer)) != 0;
}
