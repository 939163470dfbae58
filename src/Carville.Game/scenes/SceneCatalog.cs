using Carville.Game.Scenes.Gameplay;
using Carville.Game.Scenes.Placeholder;
using Carville.Platform;

namespace Carville.Game.Scenes;

/// <summary>Every scene of the game, registered by name and build index.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRegistry scenes)
    {
        // A tiny scene for host tests and smoke runs that need something to do and nothing more.
        scenes.Register(BootScene.Name, -1, BootScene.Build);

        // Start-up chain and menus; the version check is build index 0.
        scenes.Register(Boot.VersionCheckScene.Name, 0, Boot.VersionCheckScene.Build);
        scenes.Register(StartUp.StartUpScene.Name, 1, StartUp.StartUpScene.Build);
        scenes.Register(MainMenu.MainMenuScene.Name, 2, MainMenu.MainMenuScene.Build);
        scenes.Register(FakeLoading.FakeLoadingScene.Name, 3, FakeLoading.FakeLoadingScene.Build);
        scenes.Register(CarSelection.CarSelectionScene.Name, 4, CarSelection.CarSelectionScene.Build);
        scenes.Register(ModeSelection.ModeSelectionScene.Name, 5, ModeSelection.ModeSelectionScene.Build);

        // Platform and tooling scenes, reached with --scene.
        Carville.Game.Scenes.TestDrive.TestDriveScene.Register(scenes);
        Empty.EmptyScene.Register(scenes);
        Gallery.GalleryScene.Register(scenes);
        Gallery.RenderBenchScene.Register(scenes);
        Gameplay.City.CityPreview.Register(scenes);
        scenes.Register(GamePlayScene.Name, -1, GamePlayScene.Build);
    }
}
