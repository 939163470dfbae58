using Carville.Platform;

namespace Carville.Game.Scenes;

/// <summary>Every scene of the game, registered by name and build index.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRegistry scenes)
    {
    }
}
