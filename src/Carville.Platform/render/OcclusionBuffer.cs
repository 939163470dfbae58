using System.Numerics;

namespace Carville.Platform.Render;

/// <summary>
/// A coarse depth picture of the nearest solid boxes, drawn on the processor before the scenery
/// is sent, so that what lies wholly behind them is never handed to the rasteriser: down a street
/// of buildings, most of the city is. It only ever errs towards drawing. A cell counts as covered
/// only where one face covers all of it, and it keeps the farthest depth that face has there; a
/// box is hidden only when every cell its outline touches is covered nearer than its nearest corner.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Cells across; the height follows the view's aspect.</summary>
    public const int Columns = 160;
    const int MaxRows = 160;
    // Corners nearer than this to the eye's plane cannot be projected safely.
    const float MinDepth = 1e-3f;
    // A margin on the depth compare, so a box is never hidden by rounding of its own faces.
    const float DepthSlack = 1e-4f;
    // Cells must lie this far inside every edge (in edge-function units: cells times the edge's
    // length), so rounding never widens a face.
    const float EdgeSlack = 1e-3f;

    // Per cell, the largest 1/depth of a face covering it wholly (nearest); 0 is open to the far distance.
    readonly float[] _cells = new float[Columns * MaxRows];
    Matrix4x4 _viewProjection;
    float _nearClip = MinDepth;
    int _rows = 90;
    bool _any;

    public int Rows => _rows;

    /// <summary>Starts a picture for a view; every cell is open.</summary>
    public void Begin(in Matrix4x4 viewProjection, float aspect, float nearClip)
    {
        _viewProjection = viewProjection;
        _nearClip = MathF.Max(nearClip, MinDepth);
        _rows = Math.Clamp((int)MathF.Round(Columns / MathF.Max(aspect, 1e-3f)), 1, MaxRows);
        Array.Clear(_cells, 0, Columns * _rows);
        _any = false;
    }

    /// <summary>Draws the faces of a filled box that look towards <paramref name="eye"/>.</summary>
    public void AddOccluder(in Bounds box, Vector3 eye)
    {
        var lo = box.Min;
        var hi = box.Max;
        if (eye.X > hi.X) Face(new(hi.X, lo.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(hi.X, lo.Y, hi.Z));
        else if (eye.X < lo.X) Face(new(lo.X, lo.Y, lo.Z), new(lo.X, hi.Y, lo.Z), new(lo.X, hi.Y, hi.Z), new(lo.X, lo.Y, hi.Z));
        if (eye.Y > hi.Y) Face(new(lo.X, hi.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z));
        else if (eye.Y < lo.Y) Face(new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(lo.X, lo.Y, hi.Z));
        if (eye.Z > hi.Z) Face(new(lo.X, lo.Y, hi.Z), new(hi.X, lo.Y, hi.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z));
        else if (eye.Z < lo.Z) Face(new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(lo.X, hi.Y, lo.Z));
    }

    /// <summary>Whether a box lies wholly behind the occluders drawn so far.</summary>
    public bool IsHidden(in Bounds box)
    {
        if (!_any) return false;
        var lo = box.Min;
        var hi = box.Max;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearest = 0;
        for (int c = 0; c < 8; c++)
        {
            var p = new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z);
            if (!Project(p, MinDepth, out float x, out float y, out float inv)) return false;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            nearest = MathF.Max(nearest, inv);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Columns - 1, (int)MathF.Floor(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(_rows - 1, (int)MathF.Floor(maxY));
        // Off the picture altogether: the view's own culling decides.
        if (x0 > x1 || y0 > y1) return false;
        float needed = nearest * (1 + DepthSlack);
        for (int y = y0; y <= y1; y++)
        {
            int row = y * Columns;
            for (int x = x0; x <= x1; x++)
                if (_cells[row + x] <= needed) return false;
        }
        return true;
    }

    /// <summary>The nearest depth (as 1/depth) kept in a cell, for tests and tools; 0 is open.</summary>
    public float CellAt(int x, int y) => _cells[y * Columns + x];

    bool Project(Vector3 p, float minDepth, out float x, out float y, out float inv)
    {
        var c = Vector4.Transform(new Vector4(p, 1), _viewProjection);
        if (c.W < minDepth)
        {
            x = y = inv = 0;
            return false;
        }
        inv = 1f / c.W;
        x = (c.X * inv * 0.5f + 0.5f) * Columns;
        y = (c.Y * inv * 0.5f + 0.5f) * _rows;
        return true;
    }

    void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // A face reaching past the near plane is cut open there on screen, and one crossing the
        // eye's plane would project inside out; leaving either out only draws more.
        float n = _nearClip;
        if (!Project(a, n, out float ax, out float ay, out float az) || !Project(b, n, out float bx, out float by, out float bz)
            || !Project(c, n, out float cx, out float cy, out float cz) || !Project(d, n, out float dx, out float dy, out float dz)) return;
        // Twice the areas of the face's two halves, a-b-c and a-c-d; their sum gives its winding.
        float d1 = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        float d2 = (cx - ax) * (dy - ay) - (cy - ay) * (dx - ax);
        float area = d1 + d2;
        if (MathF.Abs(area) < 1e-4f) return;
        float sign = area > 0 ? 1 : -1;

        // 1/depth is a plane over the screen for a flat face; fit it through the wider half.
        float px, py;
        if (MathF.Abs(d1) >= MathF.Abs(d2))
            Plane(ax, ay, az, bx, by, bz, cx, cy, cz, d1, out px, out py);
        else
            Plane(ax, ay, az, cx, cy, cz, dx, dy, dz, d2, out px, out py);
        float pr = az - px * ax - py * ay;
        // The farthest value of the plane over a cell sits at the corner its slope points away from.
        float pdx = px < 0 ? 1 : 0, pdy = py < 0 ? 1 : 0;

        // Each edge bounds the cells of a row on one side; the bound moves by a fixed step a row.
        Span<float> step = stackalloc float[4], at = stackalloc float[4], side = stackalloc float[4];
        EdgeBound(ax, ay, bx, by, sign, out step[0], out at[0], out side[0]);
        EdgeBound(bx, by, cx, cy, sign, out step[1], out at[1], out side[1]);
        EdgeBound(cx, cy, dx, dy, sign, out step[2], out at[2], out side[2]);
        EdgeBound(dx, dy, ax, ay, sign, out step[3], out at[3], out side[3]);

        int y0 = Math.Max(0, (int)MathF.Floor(Min4(ay, by, cy, dy)));
        int y1 = Math.Min(_rows - 1, (int)MathF.Ceiling(Max4(ay, by, cy, dy)) - 1);
        float xs = Math.Max(0, (int)MathF.Floor(Min4(ax, bx, cx, dx)));
        float xe = Math.Min(Columns - 1, (int)MathF.Ceiling(Max4(ax, bx, cx, dx)) - 1);
        for (int y = y0; y <= y1; y++)
        {
            // The cells of this row inside every edge, all four corners of each.
            float lo = xs, hi = xe;
            for (int e = 0; e < 4; e++)
            {
                float bound = step[e] * y + at[e];
                if (side[e] > 0) { bound = MathF.Ceiling(bound); if (bound > lo) lo = bound; }
                else if (side[e] < 0) { bound = MathF.Floor(bound); if (bound < hi) hi = bound; }
                else if (bound < 0) hi = lo - 1;
            }
            if (hi < lo) continue;
            var cells = _cells.AsSpan(y * Columns + (int)lo, (int)hi - (int)lo + 1);
            float depth = px * (lo + pdx) + py * (y + pdy) + pr;
            for (int x = 0; x < cells.Length; x++, depth += px)
                if (depth > cells[x]) cells[x] = depth;
            _any = true;
        }
    }

    static void Plane(float ax, float ay, float az, float bx, float by, float bz, float cx, float cy, float cz, float det, out float px, out float py)
    {
        px = ((bz - az) * (cy - ay) - (cz - az) * (by - ay)) / det;
        py = ((cz - az) * (bx - ax) - (bz - az) * (cx - ax)) / det;
    }

    /// <summary>
    /// The edge from one corner to the next as the bound it sets on the cells of row y: at
    /// step·y + at, a first cell (side 1) or a last one (side −1). A level edge (side 0) keeps
    /// the row whole where step·y + at is at least 0, and empty elsewhere.
    /// </summary>
    static void EdgeBound(float x0, float y0, float x1, float y1, float sign, out float step, out float at, out float side)
    {
        // Inside is where a·x + b·y + c ≥ 0; a cell is inside where its worst corner is.
        float a = -sign * (y1 - y0), b = sign * (x1 - x0);
        float c = -(a * x0 + b * y0) + b * (b < 0 ? 1 : 0) - EdgeSlack;
        if (MathF.Abs(a) <= 1e-9f)
        {
            step = b;
            at = c;
            side = 0;
            return;
        }
        // a·(x + δ) + b·y + c ≥ 0 with δ the worst corner's offset: 0 when a > 0, 1 when a < 0.
        step = -b / a;
        at = -c / a - (a < 0 ? 1 : 0);
        side = a > 0 ? 1 : -1;
    }

    static float Min4(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
    static float Max4(float a, float b, float c, float d) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
}
