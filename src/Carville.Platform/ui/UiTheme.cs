/*
 * Colours that UiFactory uses when the caller passes none, or where a builder offers no choice.
 * They are copied at build time, so existing widgets keep theirs.
 */
namespace Carville.Platform.UI;

/// <summary>The default look of factory-built widgets.</summary>
public static class UiTheme
{
    public static readonly Color Panel = new(0.08f, 0.1f, 0.14f, 0.85f);
    /// <summary>
    /// Also colours the toggle's check mark, which must stand out against Field.
    /// </summary>
    public static readonly Color Button = new(0.16f, 0.45f, 0.85f);
    public static readonly Color ButtonText = Color.White;
    public static readonly Color Text = Color.White;
    public static readonly Color Track = new(0.25f, 0.27f, 0.32f);
    public static readonly Color Fill = new(0.98f, 0.72f, 0.15f);
    public static readonly Color Field = new(0.95f, 0.95f, 0.97f);
    public static readonly Color FieldText = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Placeholder = new(0.5f, 0.5f, 0.55f);
}
