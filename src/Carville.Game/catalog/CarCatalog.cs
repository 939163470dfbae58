/*
 * Builds the fixed table of car specs when the class is first used and hands entries out by index.
 * Each row goes through Car, which spreads its compact tuples over the named properties of a
 * CarSpec. Get passes the index through Clamp first, so a bad stored index yields the nearest end
 * of the list and a logged warning: -1 gives car 0 and 12 gives car 8. Callers share the same
 * CarSpec instances, whose properties can't be set after construction.
 */
using Carville.Platform.UI;

namespace Carville.Game.Catalog;

/// <summary>
/// The nine cars, in garage order. "selectedCar" is an index into this list, and the garage,
/// the open world and the racing mode all read it, so the order never changes. Car 0 is the
/// free starter; later cars are faster and costlier to unlock by video.
/// </summary>
public static class CarCatalog
{
    /// <summary>
    /// The first argument must equal the row's position: Get looks up by position while the record
    /// reports that argument as its Index, and nothing compares the two. A new car belongs at the
    /// end, or saved indices would point at other cars. The order follows no single figure; the
    /// Pickup tops out at 175 after the Taxi's 180. Shape values are positional floats, so two
    /// swapped ones still compile. The Pickup's cabin offset of -0.65 with a length of 1.9 makes
    /// its cabin reach from 0.3 m behind the body's centre to 1.6 m ahead.
    /// </summary>
    public static readonly IReadOnlyList<CarSpec> All =
    [
        Car(0, "Hatch", (220, 60, 50), (40, 45, 55), (240, 240, 240),
            stats: (0.45f, 0.40f, 0.70f, 0.55f, 0.40f), mass: 1100, torque: 240, top: 170, grip: 1.00f, brake: 1500, steer: 35,
            shape: (3.9f, 1.75f, 0.75f, 0.25f, 2.0f, 0.60f, 0.32f)),
        Car(1, "Taxi", (245, 200, 40), (45, 45, 50), (30, 30, 30),
            stats: (0.50f, 0.45f, 0.60f, 0.55f, 0.45f), mass: 1350, torque: 300, top: 180, grip: 0.95f, brake: 1700, steer: 33,
            shape: (4.6f, 1.80f, 0.75f, 0.15f, 2.4f, 0.62f, 0.34f)),
        Car(2, "Pickup", (60, 120, 70), (35, 40, 40), (200, 200, 190),
            stats: (0.50f, 0.55f, 0.45f, 0.50f, 0.50f), mass: 1800, torque: 420, top: 175, grip: 0.90f, brake: 2000, steer: 32,
            shape: (5.2f, 1.95f, 0.95f, -0.65f, 1.9f, 0.70f, 0.42f)),
        Car(3, "Coupe", (40, 90, 200), (30, 30, 40), (230, 230, 235),
            stats: (0.65f, 0.60f, 0.65f, 0.60f, 0.60f), mass: 1300, torque: 380, top: 210, grip: 1.05f, brake: 1900, steer: 33,
            shape: (4.4f, 1.80f, 0.65f, 0.30f, 1.9f, 0.50f, 0.34f)),
        Car(4, "Muscle", (30, 30, 35), (20, 20, 25), (230, 150, 30),
            stats: (0.75f, 0.80f, 0.45f, 0.55f, 0.75f), mass: 1600, torque: 560, top: 230, grip: 0.95f, brake: 2100, steer: 31,
            shape: (4.8f, 1.90f, 0.70f, 0.35f, 2.0f, 0.50f, 0.37f)),
        Car(5, "Rally", (240, 240, 245), (30, 60, 140), (220, 40, 40),
            stats: (0.70f, 0.75f, 0.85f, 0.70f, 0.65f), mass: 1250, torque: 430, top: 215, grip: 1.15f, brake: 2000, steer: 36,
            shape: (4.2f, 1.80f, 0.70f, 0.20f, 2.1f, 0.58f, 0.34f)),
        Car(6, "Roadster", (200, 30, 90), (25, 25, 30), (240, 220, 200),
            stats: (0.80f, 0.75f, 0.80f, 0.75f, 0.70f), mass: 1150, torque: 450, top: 240, grip: 1.15f, brake: 2200, steer: 34,
            shape: (4.1f, 1.78f, 0.55f, 0.55f, 1.3f, 0.40f, 0.33f)),
        Car(7, "GT", (150, 150, 160), (25, 25, 30), (250, 200, 40),
            stats: (0.90f, 0.85f, 0.80f, 0.85f, 0.85f), mass: 1450, torque: 600, top: 260, grip: 1.20f, brake: 2600, steer: 32,
            shape: (4.7f, 1.95f, 0.60f, 0.30f, 1.9f, 0.45f, 0.36f)),
        Car(8, "Hyper", (255, 120, 20), (20, 20, 20), (20, 20, 20),
            stats: (1.00f, 0.95f, 0.90f, 0.95f, 1.00f), mass: 1350, torque: 750, top: 300, grip: 1.30f, brake: 3000, steer: 31,
            shape: (4.6f, 2.00f, 0.50f, 0.20f, 1.8f, 0.40f, 0.36f)),
    ];

    /// <summary>
    /// Read from the list so that Clamp's upper bound follows when a row is added; nine rows make 8
    /// the last valid index.
    /// </summary>
    public static int Count => All.Count;

    /// <summary>A stored index brought back into the list; one outside it is logged, never trusted.</summary>
    public static int Clamp(int index) => CatalogIndex.Clamp(index, Count, "selectedCar");

    /// <summary>
    /// The lookup stays in range as long as the list has a row; with none, Math.Clamp would get a
    /// maximum of -1 and throw. The returned Index shows which car was really chosen.
    /// </summary>
    public static CarSpec Get(int index) => All[Clamp(index)];

    /// <summary>
    /// Values are copied without conversion, so a row must already be in the units the property
    /// names give. The stats fill only the garage bars: raising stats.Speed leaves TopSpeedKmh as
    /// it was, so the two are tuned separately.
    /// </summary>
    static CarSpec Car(int index, string name, (byte, byte, byte) body, (byte, byte, byte) cabin, (byte, byte, byte) accent,
        (float Speed, float Accel, float Handling, float Braking, float Nitro) stats,
        float mass, float torque, float top, float grip, float brake, float steer,
        (float Length, float Width, float Height, float CabinOffset, float CabinLength, float CabinHeight, float Wheel) shape) =>
        new()
        {
            Index = index,
            Name = name,
            BodyColor = Color.FromBytes(body.Item1, body.Item2, body.Item3),
            CabinColor = Color.FromBytes(cabin.Item1, cabin.Item2, cabin.Item3),
            AccentColor = Color.FromBytes(accent.Item1, accent.Item2, accent.Item3),
            Speed = stats.Speed,
            Acceleration = stats.Accel,
            Handling = stats.Handling,
            Braking = stats.Braking,
            Nitro = stats.Nitro,
            MassKg = mass,
            MaxEngineTorqueNm = torque,
            TopSpeedKmh = top,
            Grip = grip,
            BrakeTorqueNm = brake,
            SteerAngleDeg = steer,
            Length = shape.Length,
            Width = shape.Width,
            Height = shape.Height,
            CabinOffset = shape.CabinOffset,
            CabinLength = shape.CabinLength,
            CabinHeight = shape.CabinHeight,
            WheelRadius = shape.Wheel,
        };
}
