using Carville.Platform;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Empty;

/// <summary>Nothing but a camera clearing the screen: the baseline every drawing cost is compared with.</summary>
public static class EmptyScene
{
    public const string Name = "Empty";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, -1, Build);

    public static void Build()
    {
        RenderSettings.Reset();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
    }
}
