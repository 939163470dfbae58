/*
 * Connects the platform's UI to Raylib: PollPointer carries the mouse in, and Draw paints the
 * items UiSystem lists, in list order. Init has to run before Draw paints anything, and Shutdown
 * takes its hooks and resources down again. Text, key hints and the caret go through one shared
 * TextCache, which holds encoded bytes and widths between frames. The state is static and
 * unlocked, so calls belong on the thread that owns the Raylib window.
 */
using System.Numerics;
using System.Text;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;
using Raylib_cs;
using Image = Carville.Platform.UI.Image;
using RColor = Raylib_cs.Color;

namespace Carville.Desktop.Ui;

/// <summary>Draws every active canvas over the 3D frame and feeds the pointer into the UI.</summary>
public static class RaylibUi
{
    static readonly TextCache Texts = new();
    /// <summary>
    /// Overwritten by each MeasureForLayout call, so nothing may hold on to its contents.
    /// </summary>
    static readonly byte[] Scratch = new byte[1024];
    /// <summary>
    /// True from the end of Init until Shutdown; Draw and Shutdown do nothing otherwise.
    /// </summary>
    static bool _ready;

    /// <summary>After the window opens: fonts, real text widths for layout, and Escape freed for the game's pause.</summary>
    public static void Init()
    {
        // Fonts load before the measuring hook is set, because the hook measures with them.
        UiFonts.Load();
        TextMetrics.Measure = MeasureForLayout;
        Raylib.SetExitKey(KeyboardKey.Null);
        _ready = true;
    }

    /// <summary>Reads the mouse into the UI's pointer events; called in the engine's input step, after RaylibInput.Poll.</summary>
    public static void PollPointer(int screenWidth, int screenHeight)
    {
        UiScreen.Set(screenWidth, screenHeight);
        if (!Raylib.IsCursorOnScreen())
        {
            // Outside the window the pointer is put off screen with the button up, so a button
            // held while leaving does not count as held.
            Pointer.Set(-1, -1, false);
            return;
        }
        // Window coordinates differ from the frame's pixels on scaled (HiDPI) desktops.
        float sx = screenWidth / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = screenHeight / (float)Math.Max(1, Raylib.GetScreenHeight());
        var m = Raylib.GetMousePosition();
        // With a 2880-pixel frame in a 1440-unit window the factor is 2, so a mouse at 100 lands
        // on pixel 200. The Math.Max guards above avoid dividing by a zero window size.
        Pointer.Set(m.X * sx, m.Y * sy, Raylib.IsMouseButtonDown(MouseButton.Left));
        Pointer.SetScroll(Raylib.GetMouseWheelMove());
    }

    public static void Draw(int screenWidth, int screenHeight)
    {
        if (!_ready) return;
        UiScreen.Set(screenWidth, screenHeight);
        UiSystem.Refresh();
        var items = UiSystem.Items;
        // Later items paint over earlier ones, so list order is stacking order. The casts rely on
        // Kind matching the type of Source; a mismatch throws.
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            switch (it.Kind)
            {
                case UiItemKind.Image: DrawImage((Image)it.Source, it); break;
                case UiItemKind.Text: DrawText((Text)it.Source, it); break;
                case UiItemKind.KeyHint: DrawKeyHint((Selectable)it.Source, it); break;
                case UiItemKind.Caret: DrawCaret((InputField)it.Source, it); break;
                case UiItemKind.Focus: DrawFocus(it); break;
            }
        }
        // Every 600 frames is about ten seconds at 60 frames a second. It runs after the loop,
        // when no entry is being drawn.
        if (Time.FrameCount % 600 == 0) Texts.Prune();
    }

    public static void Shutdown()
    {
        if (!_ready) return;
        _ready = false;
        // Layout stops measuring through the real fonts before they are unloaded below.
        TextMetrics.Measure = null;
        Texts.Clear();
        UiTextures.Unload();
        UiFonts.Unload();
    }

    static void DrawImage(Image img, in UiItem it)
    {
        var c = UiShapes.ToRaylib(it.Color);
        float fill = img.EffectiveFill;
        if (c.A == 0 || fill <= 0f) return;
        var sprite = img.sprite;
        var shape = sprite?.shape ?? SpriteShape.Rect;
        var r = it.Rect;
        // A full circle looks the same at any angle, so circles skip the turned path; their radial
        // fill adds the rotation to its start angle instead.
        if (it.Rotation != 0f && shape != SpriteShape.Circle)
        {
            DrawTurned(img, shape, sprite, r, fill, it.Rotation, c);
            return;
        }
        if (fill < 1f)
        {
            if (img.fillMethod == FillMethod.Radial360)
            {
                var (start, sweep) = FillGeometry.Radial(img.fillOrigin, img.fillClockwise, fill);
                if (shape == SpriteShape.Circle) UiShapes.RadialCircle(r, start + it.Rotation, sweep, c);
                else UiShapes.RadialRect(r, start, sweep, c);
                return;
            }
            var part = FillGeometry.Linear(r, img.fillMethod, img.fillOrigin, fill);
            // A plain rect can be drawn at the filled size directly. Other shapes would be
            // squashed by that, so they are drawn whole and clipped to the filled part.
            if (shape == SpriteShape.Rect) { UiShapes.Shape(shape, part, c); return; }
            // Scissoring takes whole pixels: the position is cut down and the size rounded up, so
            // a width of 10.2 clips at 11. EndScissorMode must follow, or later items would be
            // clipped too.
            Raylib.BeginScissorMode((int)part.X, (int)part.Y, (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
            DrawSprite(sprite, shape, r, c);
            Raylib.EndScissorMode();
            return;
        }
        DrawSprite(sprite, shape, r, c);
    }

    /// <summary>Turned images about their centre: rounded rects keep their corners, icons are drawn as plain quads.</summary>
    static void DrawTurned(Image img, SpriteShape shape, Sprite? sprite, ScreenRect r, float fill, float rotation, RColor c)
    {
        if (fill < 1f && img.fillMethod == FillMethod.Radial360)
        {
            var (start, sweep) = FillGeometry.Radial(img.fillOrigin, img.fillClockwise, fill);
            UiShapes.RadialRect(r, start, sweep, c, rotation);
            return;
        }
        var part = fill < 1f ? FillGeometry.Linear(r, img.fillMethod, img.fillOrigin, fill) : r;
        // The filled part's centre, turned about the image's centre.
        float a = rotation * MathF.PI / 180f, dx = part.CenterX - r.CenterX, dy = part.CenterY - r.CenterY;
        // For the left half of a 100-wide image turned by 90 degrees, dx is -25 and dy is 0, so
        // the centre moves to 25 above the image's centre (y grows downwards).
        var centre = new Vector2(r.CenterX + dx * MathF.Cos(a) - dy * MathF.Sin(a), r.CenterY + dx * MathF.Sin(a) + dy * MathF.Cos(a));
        var dest = new Rectangle(centre.X, centre.Y, part.Width, part.Height);
        // Raylib puts this origin point at dest's X and Y and turns about it, so half the size
        // makes those coordinates the centre.
        var origin = new Vector2(part.Width * 0.5f, part.Height * 0.5f);
        if (shape == SpriteShape.Texture && sprite?.texturePath is { } path && UiTextures.Get(path) is { } tex)
        {
            // u and v are the part's offset as a share of the image, so the texture is cropped
            // rather than squeezed. The right half of a 100-wide image with a 64-wide texture has
            // u = 0.5 and reads 32 texels starting at 32.
            float u = r.Width > 0 ? (part.X - r.X) / r.Width : 0, v = r.Height > 0 ? (part.Y - r.Y) / r.Height : 0;
            var src = new Rectangle(u * tex.Width, v * tex.Height, tex.Width * part.Width / MathF.Max(1, r.Width), tex.Height * part.Height / MathF.Max(1, r.Height));
            Raylib.DrawTexturePro(tex, src, dest, origin, rotation, c);
            return;
        }
        // A texture that could not be fetched also ends here and is drawn as a plain coloured
        // quad.
        if (shape == SpriteShape.Rounded) UiShapes.TurnedRounded(centre, part.Width, part.Height, rotation, c);
        else Raylib.DrawRectanglePro(dest, origin, rotation, c);
    }

    /// <summary>
    /// A texture without a path, or one UiTextures does not return, falls through to UiShapes.Shape
    /// with the image's colour.
    /// </summary>
    static void DrawSprite(Sprite? sprite, SpriteShape shape, ScreenRect r, RColor c)
    {
        if (shape == SpriteShape.Icon && sprite != null) { UiShapes.Icon(sprite.name, r, c); return; }
        if (shape == SpriteShape.Texture && sprite?.texturePath is { } path && UiTextures.Get(path) is { } tex)
        {
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), UiShapes.Rect(r), Vector2.Zero, 0, c);
            return;
        }
        UiShapes.Shape(shape, r, c);
    }

    static unsafe void DrawText(Text t, in UiItem it)
    {
        if (t.text.Length == 0 || it.Color.A <= 0f) return;
        float size = MathF.Max(6f, t.ResolvedFontSize(it.Scale, it.Rect.Width));
        // The widget itself is the cache key, and a wrap width of 0 turns wrapping off.
        var e = Texts.Get(t, t.text, size, t.bold, t.wrap ? it.Rect.Width : 0f);
        var (x, y) = TextMetrics.Place(it.Rect, t.alignment, e.Width, size * e.Lines);
        var font = UiFonts.Pick(size, t.bold);
        float spacing = UiFonts.Spacing(size);
        fixed (byte* p = e.Utf8)
        {
            // Turned about the rect's centre; unturned text takes the same path with a zero angle.
            var pivot = new Vector2(it.Rect.CenterX, it.Rect.CenterY);
            // The pivot's offset from the text's top-left corner. With the pivot at (100, 50) and
            // text at (80, 40) it is (20, 10), so unturned text starts at (80, 40).
            var origin = pivot - new Vector2(x, y);
            if (t.shadow)
            {
                // Multiplying by the item's alpha fades the shadow with its text. It is drawn
                // first so the text covers it, offset by 6% of the size but at least one pixel:
                // 1.8 at size 30.
                var sc = t.shadowColor with { A = t.shadowColor.A * it.Color.A };
                float off = MathF.Max(1f, size * 0.06f);
                Raylib.DrawTextPro(font, (sbyte*)p, pivot + new Vector2(off, off), origin, it.Rotation, size, spacing, UiShapes.ToRaylib(sc));
            }
            Raylib.DrawTextPro(font, (sbyte*)p, pivot, origin, it.Rotation, size, spacing, UiShapes.ToRaylib(it.Color));
        }
    }

    static unsafe void DrawKeyHint(Selectable s, in UiItem it)
    {
        if (UiInput.TypingCapturesKeys) return;
        string label = KeyNames.Of(s.hotkey);
        var r = it.Rect;
        // Small windows shrink the UI below the hint's smallest readable size; the hint keeps that size.
        float size = Math.Clamp(r.Height * 0.3f, 11f, MathF.Max(11f, 18f * it.Scale));
        // The label string is its own cache key, compared by reference, so a hit needs KeyNames.Of
        // to return the same string object. Prune drops only components, so these entries last
        // until Clear.
        var e = Texts.Get(label, label, size, bold: true);
        float pad = size * 0.3f;
        var box = new Rectangle(r.Right - e.Width - 2 * pad - 3, r.Y + 3, e.Width + 2 * pad, size + pad * 0.6f);
        // Clamped before the cast, because an alpha outside 0 to 1 would not fit a byte.
        byte a = (byte)(Math.Clamp(it.Color.A, 0f, 1f) * 255);
        Raylib.DrawRectangleRounded(box, 0.35f, 4, new RColor((byte)0, (byte)0, (byte)0, (byte)(a * 0.55f)));
        fixed (byte* p = e.Utf8)
            Raylib.DrawTextEx(UiFonts.Pick(size, true), (sbyte*)p, new Vector2(box.X + pad, box.Y + pad * 0.3f), size,
                UiFonts.Spacing(size), new RColor((byte)255, (byte)255, (byte)255, a));
    }

    static void DrawFocus(in UiItem it)
    {
        var r = it.Rect;
        float t = MathF.Max(2f, 3f * it.Scale);
        // Grown by the line thickness on each side to keep the ring off the widget's own area.
        var box = new Rectangle(r.X - t, r.Y - t, r.Width + 2 * t, r.Height + 2 * t);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 6, t, UiShapes.ToRaylib(new Carville.Platform.UI.Color(1f, 0.85f, 0.2f, it.Color.A)));
    }

    static void DrawCaret(InputField f, in UiItem it)
    {
        // Blink on real time so the caret keeps blinking behind a pause.
        if (((int)(Time.UnscaledTime * 2f) & 1) == 1) return;
        var t = f.textComponent;
        if (t == null || !Objects.Alive(t)) return;
        var r = t.rectTransform.ScreenRect;
        // The same size and wrap as the text's own draw, so both share one cache entry.
        float size = MathF.Max(6f, t.ResolvedFontSize(it.Scale, r.Width));
        var e = Texts.Get(t, t.text, size, t.bold, t.wrap ? r.Width : 0f);
        int caret = Math.Clamp(f.caretPosition, 0, t.text.Length);
        // The caret's offset is measured again only when it moves, or when Get has reset
        // CaretIndex to -1 after re-encoding.
        if (e.CaretIndex != caret)
        {
            e.CaretIndex = caret;
            // Caret positions count chars but the buffer holds bytes: position 2 in "née" is byte
            // 3. A temporary zero there makes Measure stop at the caret, and the byte is put back
            // because text drawing uses the same buffer.
            int n = Encoding.UTF8.GetByteCount(t.text.AsSpan(0, caret));
            byte keep = e.Utf8[n];
            e.Utf8[n] = 0;
            e.CaretX = caret == 0 ? 0 : TextCache.Measure(e.Utf8, size, t.bold);
            e.Utf8[n] = keep;
        }
        var (x, y) = TextMetrics.Place(r, t.alignment, e.Width, size);
        var c = t.color with { A = t.color.A * it.Color.A };
        Raylib.DrawRectangleRec(new Rectangle(x + e.CaretX + 1, y, MathF.Max(2f, size * 0.08f), size), UiShapes.ToRaylib(c));
    }

    /// <summary>Layout's text width through the real font, via a reused buffer so it allocates nothing.</summary>
    static float MeasureForLayout(string text, float size, bool bold)
    {
        // The worst case is three bytes per char plus a margin, so texts up to 340 chars fit the
        // buffer; longer ones get an estimate from their length.
        if (Encoding.UTF8.GetMaxByteCount(text.Length) + 1 > Scratch.Length) return text.Length * size * TextMetrics.ApproxAdvance;
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, Scratch, 0);
        // Ends the text here, since a longer earlier one may have left bytes behind.
        Scratch[n] = 0;
        return TextCache.Measure(Scratch, size, bold);
    }
}
