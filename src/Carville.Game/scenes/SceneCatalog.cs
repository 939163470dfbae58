using Carville.Game.Scenes.Placeholder;
using Carville.Platform;

namespace Carville.Game.Scenes;

/// <summary>Every scene of the game, registered by name and build index.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRegistry scenes)
    {
        // Holds build index 0 until the start-up scenes take it over.
        scenes.Register(BootScene.Name, 0, BootScene.Build);
        Carville.Game.Scenes.TestDrive.TestDriveScene.Register(scenes);
        Empty.EmptyScene.Register(scenes);
        Gallery.GalleryScene.Register(scenes);
        Gallery.RenderBenchScene.Register(scenes);
    }
}
