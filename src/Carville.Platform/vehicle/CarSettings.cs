namespace Carville.Platform.Vehicle;

/// <summary>How the player steers on a touch screen; the desktop always has the keyboard too.</summary>
public enum MobileController { TouchButtons, Tilt, SteeringWheel, Joystick }

/// <summary>
/// Package-wide driving settings: the behaviour preset every car uses, chosen by index, and the
/// control method. Cars read the preset each step, so switching applies at once to all of them.
/// Index 4 is ordinary handling, 1 drift, 2 race; 0 a heavier, more planted car, 3 a forgiving one.
/// </summary>
public static class CarSettings
{
    public static readonly BehaviourPreset[] Presets =
    {
        new() { Name = "Planted", FrontGrip = 1.15f, RearGrip = 1.25f, SteerAngleLow = 34f, SteerAngleHigh = 3f, SteeringHelper = 0.5f, TractionHelper = 0.8f },
        new()
        {
            Name = "Drift", FrontGrip = 1.15f, RearGrip = 1.0f, ForwardGrip = 1.0f, PeakSlipAngle = 0.2f,
            HandbrakeRearGrip = 0.3f, ThrottleRearGripLoss = 0.22f, SteerAngleLow = 45f, SteerAngleHigh = 8f, SteerGripMargin = 2.2f,
            SteeringHelper = 0.4f, TractionHelper = 0f, TorqueScale = 1.1f,
        },
        new() { Name = "Race", FrontGrip = 1.3f, RearGrip = 1.35f, ForwardGrip = 1.25f, SteerAngleLow = 32f, SteerAngleHigh = 3f, SteeringHelper = 0.45f, TractionHelper = 0.6f, TorqueScale = 1.15f, TopSpeedKmh = 230f },
        new() { Name = "Arcade", FrontGrip = 1.4f, RearGrip = 1.5f, ForwardGrip = 1.3f, SteerAngleLow = 40f, SteerAngleHigh = 4f, SteerGripMargin = 1.4f, SteeringHelper = 0.7f, TractionHelper = 1f },
        new() { Name = "Ordinary" },
    };

    public const int Ordinary = 4;
    public const int Drift = 1;
    public const int Race = 2;

    static int _index = Ordinary;

    /// <summary>Raised after the preset changes, with the new index.</summary>
    public static event Action<int>? BehaviourChanged;

    public static int BehaviourIndex
    {
        get => _index;
        set => SelectBehaviour(value);
    }

    public static BehaviourPreset Current => Presets[_index];

    /// <summary>Selects a preset; an index outside the table is ignored with a warning.</summary>
    public static void SelectBehaviour(int index)
    {
        if (index < 0 || index >= Presets.Length)
        {
            Log.Warning($"no behaviour preset {index}");
            return;
        }
        if (index == _index) return;
        _index = index;
        BehaviourChanged?.Invoke(index);
    }

    public static MobileController Controller = MobileController.TouchButtons;
    /// <summary>Whether the on-screen driving controls are offered at all.</summary>
    public static bool MobileControlsEnabled = true;

    /// <summary>Back to the defaults; tests and scene resets call this.</summary>
    public static void Reset()
    {
        _index = Ordinary;
        Controller = MobileController.TouchButtons;
        MobileControlsEnabled = true;
    }
}
