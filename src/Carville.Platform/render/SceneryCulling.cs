using System.Numerics;

namespace Carville.Platform.Render;

/// <summary>
/// Which pieces of the merged static chunks in view to draw. The nearest solid boxes are drawn
/// into an <see cref="OcclusionBuffer"/> first; then each chunk's pieces that are out of view,
/// out of range or hidden behind them are left out, and the rest are joined into runs of indices.
/// </summary>
public sealed class SceneryCulling
{
    // The boxes drawn into the occlusion picture: the nearest this many within this range.
    // Farther boxes seldom cover a whole cell and are not worth the time.
    public const int MaxOccluders = 16;
    public const float OccluderRange = 150f;

    readonly OcclusionBuffer _occlusion = new();
    readonly Bounds[] _occluders = new Bounds[MaxOccluders];
    readonly float[] _occluderDistance = new float[MaxOccluders];
    int[] _starts = new int[64], _counts = new int[64];
    Frustum _frustum;
    Vector3 _eye;

    /// <summary>Start (in indices) of each run the last <see cref="Runs"/> found.</summary>
    public ReadOnlySpan<int> Starts(int runs) => _starts.AsSpan(0, runs);

    /// <summary>Length (in indices) of each run the last <see cref="Runs"/> found.</summary>
    public ReadOnlySpan<int> Counts(int runs) => _counts.AsSpan(0, runs);

    /// <summary>Pieces left out since the counter was last reset.</summary>
    public int SkippedParts { get; set; }

    /// <summary>
    /// Starts a view: draws into the occlusion picture the nearest solid pieces of the chunks
    /// listed in <paramref name="inView"/> (indices into <paramref name="chunks"/>).
    /// </summary>
    public void Begin(IReadOnlyList<StaticChunk> chunks, ReadOnlySpan<int> inView, in Matrix4x4 viewProjection, float aspect, float nearClip, Vector3 eye)
    {
        _frustum = Frustum.FromViewProjection(viewProjection);
        _eye = eye;
        _occlusion.Begin(viewProjection, aspect, nearClip);
        int n = 0;
        foreach (int c in inView)
        {
            // Glass and faded scenery hides nothing; the material may change after the merge.
            if (!chunks[c].Material.IsOpaque) continue;
            var parts = chunks[c].Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                if (!parts[p].Solid) continue;
                var b = parts[p].Bounds;
                float d = b.DistanceTo(eye);
                if (d > OccluderRange || (n == MaxOccluders && d >= _occluderDistance[n - 1]) || !_frustum.Intersects(b)) continue;
                // Kept nearest first; the farthest drops off the end when the list is full.
                int at = n < MaxOccluders ? n++ : n - 1;
                while (at > 0 && _occluderDistance[at - 1] > d)
                {
                    _occluders[at] = _occluders[at - 1];
                    _occluderDistance[at] = _occluderDistance[at - 1];
                    at--;
                }
                _occluders[at] = b;
                _occluderDistance[at] = d;
            }
        }
        for (int i = 0; i < n; i++) _occlusion.AddOccluder(_occluders[i], eye);
    }

    /// <summary>Whether a box, moving or not, lies wholly behind the solid scenery of this view.</summary>
    public bool IsHidden(in Bounds box) => _occlusion.IsHidden(box);

    /// <summary>
    /// Gathers the runs of a chunk's indices whose pieces are in view, within
    /// <paramref name="maxDistance"/> and not hidden, joining neighbours; returns how many.
    /// </summary>
    public int Runs(StaticChunk chunk, float maxDistance)
    {
        var parts = chunk.Parts;
        if (_starts.Length < parts.Length)
        {
            _starts = new int[parts.Length];
            _counts = new int[parts.Length];
        }
        int runs = 0, end = -1;
        for (int p = 0; p < parts.Length; p++)
        {
            ref readonly var part = ref parts[p];
            if (!CullMath.IsVisible(_frustum, _eye, part.Bounds, maxDistance) || _occlusion.IsHidden(part.Bounds))
            {
                SkippedParts++;
                continue;
            }
            if (part.FirstIndex == end) _counts[runs - 1] += part.IndexCount;
            else
            {
                _starts[runs] = part.FirstIndex;
                _counts[runs] = part.IndexCount;
                runs++;
            }
            end = part.FirstIndex + part.IndexCount;
        }
        return runs;
    }
}
