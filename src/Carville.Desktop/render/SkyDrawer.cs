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

    public static void Draw(Camera cam, SkyMaterial sky, float width, float height)
    {
        var rot = cam.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        float ty = MathF.Tan(cam.fieldOfView * MathUtilDeg2Rad * 0.5f);
        float tx = ty * width / MathF.Max(1, height);

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(FarScreen(width, height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int r = 0; r < Rows; r++)
        {
            float y0 = (float)r / Rows, y1 = (float)(r + 1) / Rows;
            for (int c = 0; c < Columns; c++)
            {
                float x0 = (float)c / Columns, x1 = (float)(c + 1) / Columns;
                Corner(sky, right, up, fwd, tx, ty, x0, y0, width, height);
                Corner(sky, right, up, fwd, tx, ty, x0, y1, width, height);
                Corner(sky, right, up, fwd, tx, ty, x1, y1, width, height);
                Corner(sky, right, up, fwd, tx, ty, x0, y0, width, height);
                Corner(sky, right, up, fwd, tx, ty, x1, y1, width, height);
                Corner(sky, right, up, fwd, tx, ty, x1, y0, width, height);
            }
        }
        Rlgl.End();
        DrawSun(cam, sky, fwd, ty, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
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

    static void Corner(SkyMaterial sky, Vector3 right, Vector3 up, Vector3 fwd, float tx, float ty, float u, float v, float w, float h)
    {
        var dir = Vector3.Normalize(fwd + right * ((u * 2 - 1) * tx) + up * ((1 - v * 2) * ty));
        var c = sky.Sample(dir.Y);
        Rlgl.Color4ub(Colors.Byte(c.R), Colors.Byte(c.G), Colors.Byte(c.B), 255);
        Rlgl.Vertex2f(u * w, v * h);
    }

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
