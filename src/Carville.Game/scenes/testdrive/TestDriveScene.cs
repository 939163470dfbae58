using System.Numerics;
using Carville.Platform;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.TestDrive;

/// <summary>
/// A proving ground for the cars: flat asphalt with a grass patch, ramps and a kerb, a looped
/// two-lane road with traffic and an AI car lapping it, and the player's car ready to go.
/// Not part of the game's scene order; reached with --scene TestDrive.
/// </summary>
public static class TestDriveScene
{
    public const string Name = "TestDrive";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, -1, Build);

    public static void Build()
    {
        CarSettings.SelectBehaviour(CarSettings.Ordinary);
        var marks = new GameObject("Skidmarks").AddComponent<KARO_SkidmarksManager>();
        TestDriveWorld.Build();
        var loop = TestDriveLoop.Build();
        var player = TestDriveCars.Player(marks);
        TestDriveCars.AiCar(loop.Route);
        TestDriveCars.Traffic(loop.Graph);
        TestDriveHud.Build(player);
    }
}
