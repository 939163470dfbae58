namespace Carville.Platform.Physics;

/// <summary>How a force given to a body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the physics step (mass matters).</summary>
    Force,
    /// <summary>m/s², spread over the step (mass ignored).</summary>
    Acceleration,
    /// <summary>N·s, applied at once (mass matters).</summary>
    Impulse,
    /// <summary>m/s, applied at once (mass ignored).</summary>
    VelocityChange,
}
