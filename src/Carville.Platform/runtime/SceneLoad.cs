namespace Carville.Platform;

/// <summary>A background scene load: progress runs to 0.9 while "loading", then the switch happens between frames.</summary>
public sealed class SceneLoad
{
    public string SceneName { get; }
    /// <summary>0..1; 1 once the new scene is in place.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>When false the load holds at 0.9 until it is set true.</summary>
    public bool AllowSceneActivation = true;

    internal SceneLoad(string name) => SceneName = name;
}
