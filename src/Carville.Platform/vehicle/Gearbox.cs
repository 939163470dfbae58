namespace Carville.Platform.Vehicle;

/// <summary>
/// An automatic gearbox. Gear numbers: 0 is neutral, 1.. the forward gears, and reverse is
/// gear 1 with <see cref="Direction"/> -1 (the dashboard shows "R"). Shifts take a short time in
/// neutral, which is what makes the change felt.
/// </summary>
public sealed class Gearbox
{
    public float[] Ratios = { 2.9f, 1.9f, 1.4f, 1.12f, 0.92f, 0.78f };
    public float ReverseRatio = 3.2f;
    public float FinalDrive = 3.6f;
    public float UpshiftRpm = 6200f;
    public float DownshiftRpm = 2600f;
    public float ShiftTime = 0.2f;

    public int CurrentGear { get; private set; } = 1;
    /// <summary>1 forward, -1 reverse.</summary>
    public int Direction { get; private set; } = 1;
    public bool Shifting => _shiftTimer > 0;
    public bool NeutralGear => CurrentGear == 0 || Shifting;
    public int GearCount => Ratios.Length;

    float _shiftTimer;

    /// <summary>Total reduction between crank and wheel, signed with the direction.</summary>
    public float TotalRatio => Direction < 0
        ? -ReverseRatio * FinalDrive
        : Ratios[Math.Clamp(CurrentGear, 1, Ratios.Length) - 1] * FinalDrive;

    public void SetDirection(int direction)
    {
        direction = direction < 0 ? -1 : 1;
        if (direction == Direction) return;
        Direction = direction;
        CurrentGear = 1;
        _shiftTimer = ShiftTime;
    }

    public void SetNeutral(bool neutral)
    {
        if (neutral) CurrentGear = 0;
        else if (CurrentGear == 0) CurrentGear = 1;
    }

    /// <summary>Picks the gear for the engine speed the wheels would give in the current gear.</summary>
    public void Step(float engineRpmAtWheels, float throttle, float dt)
    {
        if (_shiftTimer > 0) { _shiftTimer -= dt; return; }
        if (CurrentGear == 0 || Direction < 0) return;
        if (engineRpmAtWheels > UpshiftRpm && CurrentGear < Ratios.Length && throttle > 0.05f)
            Shift(CurrentGear + 1);
        else if (CurrentGear > 1 && engineRpmAtWheels * Ratios[CurrentGear - 2] / Ratios[CurrentGear - 1] < UpshiftRpm * 0.9f
                 && engineRpmAtWheels < DownshiftRpm)
            Shift(CurrentGear - 1);
    }

    void Shift(int gear)
    {
        CurrentGear = gear;
        _shiftTimer = ShiftTime;
    }

    public void Reset()
    {
        CurrentGear = 1;
        Direction = 1;
        _shiftTimer = 0;
    }
}
