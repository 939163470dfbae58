using Carville.Platform.UI;

namespace Carville.Game.Catalog;

/// <summary>
/// One car of the garage: how it looks, the bars the garage shows for it, and the numbers the
/// vehicle package drives it with. Plain data; the catalogue owns the list.
/// </summary>
public sealed record CarSpec
{
    public required int Index { get; init; }
    public required string Name { get; init; }

    public required Color BodyColor { get; init; }
    public required Color CabinColor { get; init; }
    public required Color AccentColor { get; init; }

    // Garage bars, 0..1.
    public required float Speed { get; init; }
    public required float Acceleration { get; init; }
    public required float Handling { get; init; }
    public required float Braking { get; init; }
    /// <summary>How long the nitro bottle lasts, for the garage bar.</summary>
    public required float Nitro { get; init; }

    // Driving tuning.
    public required float MassKg { get; init; }
    public required float MaxEngineTorqueNm { get; init; }
    public required float TopSpeedKmh { get; init; }
    /// <summary>Tyre grip factor, about 0.8 (slippery) to 1.3 (sticky).</summary>
    public required float Grip { get; init; }
    public required float BrakeTorqueNm { get; init; }
    public required float SteerAngleDeg { get; init; }

    // Body shape in metres: a box body with a smaller cabin box on top.
    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
    /// <summary>How far the cabin's centre sits behind the body's centre (negative: towards the front).</summary>
    public required float CabinOffset { get; init; }
    public required float CabinLength { get; init; }
    public required float CabinHeight { get; init; }
    public required float WheelRadius { get; init; }
}
