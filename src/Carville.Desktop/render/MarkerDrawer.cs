/*
 * Draws each live navigation marker once for every active marker system that has a camera,
 * straight to the screen after the scene and minimap. Draw projects the marker to clip space, lets
 * MarkerPlacement choose the screen point and direction, then calls Icon and, if wanted, Distance.
 * Nothing is kept between frames.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Markers;
using Carville.Platform.Minimap;
using Raylib_cs;

namespace Carville.Desktop.Render;

/// <summary>Navigation marker icons over the 3D view, with the distance under each; pinned ones point the way.</summary>
static unsafe class MarkerDrawer
{
    public static void Draw(int w, int h)
    {
        var systems = NavigationMarkers.All.Items;
        for (int s = 0; s < systems.Count; s++)
        {
            var sys = systems[s];
            if (!Objects.Alive(sys) || !sys.IsActiveAndEnabled) continue;
            var cam = sys.ViewCamera;
            if (cam == null) continue;
            // The floor guards against a window of zero height, and being a float it also keeps
            // the aspect ratio from integer division.
            var vp = cam.ViewProjection(w / MathF.Max(1, h));
            float scale = MinimapProjection.HudScale(w, h);
            // Distances are measured from the player while its object is alive, otherwise from the
            // camera.
            var from = Objects.Alive(sys.playerTransform?.GameObject) ? sys.playerTransform!.Position : cam.Transform.Position;
            var markers = NavigationMarker.All.Items;
            for (int i = 0; i < markers.Count; i++)
            {
                var m = markers[i];
                if (!Objects.Alive(m)) continue;
                // The offset lifts the icon only; the distance below uses the marker's own
                // position.
                var world = m.Transform.Position + new Vector3(0, m.heightOffset, 0);
                var clip = Vector4.Transform(new Vector4(world, 1), vp);
                var p = MarkerPlacement.Place(clip, w, h, sys.edgeMargin * scale, out bool onScreen, out float angle);
                if (!onScreen && !m.showOffScreen) continue;
                float size = m.size * scale;
                Icon(m, p, size, onScreen, angle);
                if (m.showDistance) Distance(Vector3.Distance(from, m.Transform.Position), p, size, scale);
            }
        }
    }

    static void Icon(NavigationMarker m, Vector2 p, float size, bool onScreen, float angle)
    {
        var color = Colors.ToRl(m.color);
        var dark = new Color((byte)15, (byte)15, (byte)15, (byte)200);
        if (onScreen)
        {
            // A pin: a disc with a point underneath, touching the place.
            MapShapes.Triangle(p + new Vector2(-size * 0.3f, size * 0.2f), p + new Vector2(size * 0.3f, size * 0.2f), p + new Vector2(0, size * 0.75f), color);
        }
        else
        {
            // The angle is in radians with screen Y downwards: 0 points right and a quarter turn
            // points down.
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-d.Y, d.X);
            var tip = p + d * size * 0.85f;
            // At size 40 the tip is 34 pixels from p and the base corners about 21.6, so the disc
            // of radius 22 drawn next hides the base.
            MapShapes.Triangle(tip, p + d * size * 0.45f + side * size * 0.3f, p + d * size * 0.45f - side * size * 0.3f, color);
        }
        Raylib.DrawCircleV(p, size * 0.5f + 2, dark);
        Raylib.DrawCircleV(p, size * 0.5f, color);
        Raylib.DrawCircleV(p, size * 0.2f, dark);
    }

    static void Distance(float metres, Vector2 p, float size, float scale)
    {
        // Formatted into a stack buffer: no string per marker per frame.
        byte* buf = stackalloc byte[16];
        var span = new Span<byte>(buf, 15);
        // Fractions are cut off and the cap leaves at most five digits, so with the 'm' and the
        // closing zero the text needs 7 of the 16 bytes.
        int value = (int)MathF.Min(metres, 99999f);
        if (!value.TryFormat(span, out int n)) return;
        buf[n++] = (byte)'m';
        buf[n] = 0;
        int fontSize = (int)MathF.Max(10, 16 * scale);
        int tw = Raylib.MeasureText((sbyte*)buf, fontSize);
        // Centred under the icon, just below the pin's point at 0.75 of the size.
        int x = (int)(p.X - tw * 0.5f), y = (int)(p.Y + size * 0.8f);
        Raylib.DrawText((sbyte*)buf, x + 1, y + 1, fontSize, new Color((byte)0, (byte)0, (byte)0, (byte)200));
        Raylib.DrawText((sbyte*)buf, x, y, fontSize, Color.White);
    }
}
