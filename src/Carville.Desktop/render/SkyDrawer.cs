using System.Numerics;
using Carville.Platform.Render;
using Raylib_cs;
using Camera = Carville.Platform.Render.Camera;

namespace Carville.Desktop.Render;

/// <summary>
/// Paints the sky behind the scene as a coarse grid of coloured triangles, the colour worked out
/// per grid corner from the view direction there, plus the sun disc: no full-screen shader pass.
/// It is drawn after the opaque scenery, in screen pixels pinned to the far depth, so the depth
/// test leaves every pixel the city already covers alone.
/// </summary>
static class SkyDrawer
{
    const int Columns = 8;
    const int Rows = 24;

    // Corner colours and heights of the grid, worked out once per frame.
    static readonly Color[] CornerColor = new Color[(Columns + 1) * (Rows + 1)];
    static readonly float[] CornerElevation = new float[(Columns + 1) * (Rows + 1)];

    // Cells wholly this far below the horizon are left to the clear, which is the horizon colour:
    // the ground covers them nearly everywhere, and rasterising a layer only to fail the depth
    // test costs a software renderer as much as drawing it. A cell reaches less than 4 degrees
    // lower than this, still inside the band where the sky keeps the horizon colour, so no seam shows.
    const float BelowHorizon = -0.01f;

    // The sky is a good part of the screen, all of it plain colour.
    static Shader _flat;

    public static void Init() => _flat = Raylib.LoadShaderFromMemory(null, EffectShaders.Flat);

    public static void Shutdown() => Raylib.UnloadShader(_flat);

    public static void Draw(Camera cam, SkyMaterial sky, float width, float height)
    {
        var rot = cam.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        float ty = MathF.Tan(cam.fieldOfView * MathUtilDeg2Rad * 0.5f);
        float tx = ty * width / MathF.Max(1, height);
        for (int r = 0; r <= Rows; r++)
            for (int c = 0; c <= Columns; c++)
            {
                float u = (float)c / Columns, v = (float)r / Rows;
                var dir = Vector3.Normalize(fwd + right * ((u * 2 - 1) * tx) + up * ((1 - v * 2) * ty));
                var col = sky.Sample(dir.Y);
                CornerColor[r * (Columns + 1) + c] = new Color(Colors.Byte(col.R), Colors.Byte(col.G), Colors.Byte(col.B), (byte)255);
                CornerElevation[r * (Columns + 1) + c] = dir.Y;
            }

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(FarScreen(width, height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_flat);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                int a = r * (Columns + 1) + c, b = a + Columns + 1;
                if (MathF.Max(MathF.Max(CornerElevation[a], CornerElevation[a + 1]), MathF.Max(CornerElevation[b], CornerElevation[b + 1])) < BelowHorizon) continue;
                float x0 = (float)c / Columns * width, x1 = (float)(c + 1) / Columns * width;
                float y0 = (float)r / Rows * height, y1 = (float)(r + 1) / Rows * height;
                Corner(a, x0, y0);
                Corner(b, x0, y1);
                Corner(b + 1, x1, y1);
                Corner(a, x0, y0);
                Corner(b + 1, x1, y1);
                Corner(a + 1, x1, y0);
            }
        Rlgl.End();
        DrawSun(cam, sky, fwd, ty, width, height);
        // Sent under the sky's own matrices, whichever shader it ended up with.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    static void Corner(int at, float x, float y)
    {
        var c = CornerColor[at];
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }

    const float MathUtilDeg2Rad = MathF.PI / 180f;

    // Exactly the cleared depth: the depth test (less or equal) passes where nothing was drawn and
    // fails behind anything that was, however close to the far plane. Any less would paint over
    // the last stretch of a long view.
    const float FarDepth = 1f;

    /// <summary>Screen pixels (origin top-left) to clip space, every point at the far depth.</summary>
    public static Matrix4x4 FarScreen(float width, float height) => new(
        2f / width, 0, 0, 0,
        0, -2f / height, 0, 0,
        0, 0, 0, 0,
        -1, 1, FarDepth, 1);

    static void DrawSun(Camera cam, SkyMaterial sky, Vector3 fwd, float ty, float w, float h)
    {
        var sun = RenderWorld.Sun;
        if (sun == null || sky.sunSize <= 0) return;
        var toSun = -Vector3.Normalize(sun.Transform.Forward);
        if (Vector3.Dot(toSun, fwd) <= 0.05f) return;
        var p = cam.WorldToScreenPoint(cam.Transform.Position + toSun * 100f, w, h);
        float radius = MathF.Tan(sky.sunSize * MathUtilDeg2Rad) / ty * h * 0.5f;
        var core = Colors.ToRl(sky.sunColor);
        Raylib.DrawCircleGradient((int)p.X, (int)p.Y, radius * 3f, new Color(core.R, core.G, core.B, (byte)70), new Color(core.R, core.G, core.B, (byte)0));
        Raylib.DrawCircleV(new Vector2(p.X, p.Y), radius, core);
    }
}
