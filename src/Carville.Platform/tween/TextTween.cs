using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Tween;

public enum TweenProperty { Position, Scale, Alpha }

/// <summary>
/// A tween on a text (or any UI object) that scripts restart by its identifier through
/// <see cref="TweenPlayer"/>. Position moves the rect's anchored position (or the local position
/// off a canvas), Scale the local scale, Alpha a CanvasGroup on the object.
/// </summary>
public class TextTween : Component
{
    public string id = "";
    public TweenProperty property = TweenProperty.Position;
    public Vector3 from;
    public Vector3 to;
    public float duration = 0.4f;
    public float delay;
    public EaseType ease = EaseType.OutCubic;
    public bool loop;
    public bool playOnEnable = true;
    /// <summary>UI tweens keep running behind a pause (time scale 0) unless told otherwise.</summary>
    public bool ignoreTimeScale = true;

    float _elapsed;
    public bool isPlaying { get; private set; }

    internal static readonly List<TextTween> Running = new();

    public void Restart()
    {
        _elapsed = 0;
        isPlaying = true;
        Apply(0f);
    }

    public void Stop() => isPlaying = false;

    /// <summary>Jumps to the end state.</summary>
    public void Complete()
    {
        isPlaying = false;
        Apply(1f);
    }

    protected internal override void OnEnable()
    {
        Running.Add(this);
        if (playOnEnable) Restart();
    }

    protected internal override void OnDisable()
    {
        Running.Remove(this);
        isPlaying = false;
    }

    protected internal override void Update()
    {
        if (!isPlaying) return;
        _elapsed += ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float t = duration > 0 ? (_elapsed - delay) / duration : 1f;
        if (t < 0) return;
        if (t >= 1f)
        {
            if (loop) { _elapsed -= duration; t -= 1f; }
            else { Apply(1f); isPlaying = false; return; }
        }
        Apply(t);
    }

    void Apply(float t)
    {
        var v = Vector3.Lerp(from, to, Ease.Evaluate(ease, t));
        switch (property)
        {
            case TweenProperty.Position:
                var rt = GetComponent<RectTransform>();
                if (rt != null) rt.anchoredPosition = new Vector2(v.X, v.Y);
                else Transform.LocalPosition = v;
                break;
            case TweenProperty.Scale:
                Transform.LocalScale = v;
                break;
            case TweenProperty.Alpha:
                var g = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
                g.alpha = v.X;
                break;
        }
    }
}
