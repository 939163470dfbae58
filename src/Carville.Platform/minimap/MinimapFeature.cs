using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Minimap;

/// <summary>
/// One piece of the drawn map: either a rectangle of <see cref="size"/> (x across, y along the
/// object's forward) centred on the object and turned with its heading, or, when
/// <see cref="points"/> is set, a line through those world points <see cref="width"/> wide.
/// </summary>
public sealed class MinimapFeature : Component
{
    public static readonly LiveList<MinimapFeature> All = new();

    public MinimapFeatureKind kind = MinimapFeatureKind.Building;
    public Vector2 size = new(10, 10);
    public Vector3[]? points;
    public float width = 8f;
    /// <summary>Null uses the kind's colour.</summary>
    public Color? color;

    public Color DrawColor => color ?? DefaultColor(kind);

    public static Color DefaultColor(MinimapFeatureKind kind) => kind switch
    {
        MinimapFeatureKind.Ground => new Color(0.30f, 0.36f, 0.28f),
        MinimapFeatureKind.Water => new Color(0.20f, 0.45f, 0.75f),
        MinimapFeatureKind.Park => new Color(0.30f, 0.55f, 0.30f),
        MinimapFeatureKind.Road => new Color(0.82f, 0.82f, 0.80f),
        _ => new Color(0.55f, 0.52f, 0.50f),
    };

    /// <summary>World-space extent on the ground, for culling and for framing the full map.</summary>
    public (Vector2 Min, Vector2 Max) GroundBounds()
    {
        if (points is { Length: > 0 } p)
        {
            var min = new Vector2(p[0].X, p[0].Z);
            var max = min;
            foreach (var q in p)
            {
                min = Vector2.Min(min, new Vector2(q.X, q.Z));
                max = Vector2.Max(max, new Vector2(q.X, q.Z));
            }
            var pad = new Vector2(width * 0.5f);
            return (min - pad, max + pad);
        }
        var c = new Vector2(Transform.Position.X, Transform.Position.Z);
        // A turned rectangle fits inside the circle of its half diagonal.
        var r = new Vector2((size * 0.5f).Length());
        return (c - r, c + r);
    }

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);
}
