using Carville.Platform.UI;

namespace Carville.Platform.Render;

public enum LightType { Directional }

/// <summary>A light; the game only uses the sun, which shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;

    protected internal override void OnEnable() => RenderWorld.Add(this);
    protected internal override void OnDisable() => RenderWorld.Remove(this);
}
