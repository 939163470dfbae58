using Carville.Platform.UI;

namespace Carville.Platform.Render;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>
/// Scene-wide look: ambient light, fog and the sky. They belong to a scene: with
/// <see cref="ResetBeforeEveryScene"/> in force, each scene starts from the defaults, so a fogged
/// city does not fog the garage that follows it.
/// </summary>
public static class RenderSettings
{
    public static Color ambientLight;
    public static bool fog;
    public static Color fogColor;
    public static FogMode fogMode;
    public static float fogDensity;
    public static float fogStartDistance;
    public static float fogEndDistance;
    /// <summary>Swapped at run time (the open-world sky and the mega-ramp sky); null draws the camera's clear colour.</summary>
    public static SkyMaterial? skybox;
    /// <summary>The light the sky's sun disc and the shading follow; null means the first directional light.</summary>
    public static Light? sun;
    /// <summary>Ground cell size for merging static scenery; about a third of the fog distance works well.</summary>
    public static float staticChunkSize;

    static RenderSettings() => Reset();

    public static void Reset()
    {
        ambientLight = new Color(0.38f, 0.40f, 0.45f);
        fog = false;
        fogColor = new Color(0.62f, 0.70f, 0.80f);
        fogMode = FogMode.Linear;
        fogDensity = 0.01f;
        fogStartDistance = 60f;
        fogEndDistance = 300f;
        skybox = null;
        sun = null;
        staticChunkSize = StaticBatcher.DefaultCellSize;
    }

    static readonly HashSet<Action> Wrapped = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Makes every scene registered so far start from the default look: its builder is wrapped
    /// to call <see cref="Reset"/> first. The reset has to come before the build (the builder sets
    /// the scene's own look), which no scene-changed event can give. Calling it again is harmless.
    /// </summary>
    public static void ResetBeforeEveryScene(SceneRegistry scenes)
    {
        var names = new List<string>(scenes.Names);
        foreach (var name in names)
        {
            var build = scenes.BuilderOf(name);
            if (Wrapped.Contains(build)) continue;
            Action wrapped = () =>
            {
                Reset();
                build();
            };
            Wrapped.Add(wrapped);
            scenes.Register(name, scenes.IndexOf(name), wrapped);
        }
    }

    // Past this fog amount a surface is drawn as pure fog colour, so it need not be drawn at all.
    const float OpaqueFog = 0.995f;

    /// <summary>The distance beyond which fog hides everything, or +∞ without fog.</summary>
    public static float FogCutoffDistance()
    {
        if (!fog) return float.PositiveInfinity;
        switch (fogMode)
        {
            case FogMode.Linear:
                return fogEndDistance > fogStartDistance ? fogEndDistance : float.PositiveInfinity;
            case FogMode.Exponential:
                return fogDensity > 0 ? -MathF.Log(1 - OpaqueFog) / fogDensity : float.PositiveInfinity;
            default:
                return fogDensity > 0 ? MathF.Sqrt(-MathF.Log(1 - OpaqueFog)) / fogDensity : float.PositiveInfinity;
        }
    }
}
