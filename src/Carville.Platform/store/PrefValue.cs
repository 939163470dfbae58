namespace Carville.Platform;

/// <summary>
/// One stored value. A struct with a field per kind so that writing an int or a float never
/// boxes: the game writes some keys every few frames.
/// </summary>
internal readonly struct PrefValue
{
    public readonly PrefKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    PrefValue(PrefKind kind, int i, float f, string? text)
    {
        Kind = kind;
        Int = i;
        Float = f;
        Text = text;
    }

    public static PrefValue OfInt(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue OfFloat(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue OfText(string value) => new(PrefKind.Text, 0, 0f, value);

    /// <summary>Same kind and same value; floats compare by bits so NaN equals NaN and -0 differs from 0.</summary>
    public bool SameAs(in PrefValue other) =>
        Kind == other.Kind && Kind switch
        {
            PrefKind.Int => Int == other.Int,
            PrefKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };

    public object Boxed => Kind switch
    {
        PrefKind.Int => Int,
        PrefKind.Float => Float,
        _ => Text ?? "",
    };
}
