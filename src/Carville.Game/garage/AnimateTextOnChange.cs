using System.Globalization;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Garage;

/// <summary>
/// Makes a value text react when it changes: a pulse, and a tint (red when the number went
/// down, or a set colour) that fades back to the text's resting colour.
/// </summary>
public sealed class AnimateTextOnChange : Component
{
    public Text? text;
    public TextPulse? anim;
    public bool changeColorOnChange;
    public bool changeColorToRedOnLowerValue;
    public bool permanent;
    public Color color = Color.Yellow;
    public Color defColor = Color.White;
    public string oldText = "";

    /// <summary>Texts settle during the first second after start; changes then are not news.</summary>
    public const double SettleSeconds = 1.0;
    public const float FadeRate = 10f;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        anim = GetComponent<TextPulse>();
        if (text == null) return;
        defColor = text.color;
        oldText = text.text;
    }

    protected override void Update()
    {
        if (text == null) return;
        if (Time.RealTime < SettleSeconds)
        {
            defColor = text.color;
            oldText = text.text;
            return;
        }
        bool playing = anim != null && anim.isPlaying;
        if (text.text != oldText)
        {
            if (anim != null && !playing) anim.Play();
            if (changeColorToRedOnLowerValue)
            {
                if (Number(text.text) < Number(oldText)) text.color = new Color(1f, 0f, 0f, 1f);
            }
            else if (changeColorOnChange)
            {
                text.color = color;
            }
        }
        else if (!playing && !permanent)
        {
            float k = Math.Clamp(FadeRate * Time.DeltaTime, 0f, 1f);
            var c = text.color;
            text.color = new Color(c.R + (defColor.R - c.R) * k, c.G + (defColor.G - c.G) * k, c.B + (defColor.B - c.B) * k, c.A + (defColor.A - c.A) * k);
        }
        oldText = text.text;
    }

    static decimal Number(string s) =>
        decimal.TryParse(s, NumberStyles.Number, CultureInfo.InvariantCulture, out var d) ? d : 0m;
}
