namespace Carville.Platform;

/// <summary>Loading scenes by name or build index, on the current engine.</summary>
public static class SceneManager
{
    static Engine E => Engine.Current ?? throw new InvalidOperationException("no engine is running");

    public static string ActiveSceneName => Engine.Current?.ActiveSceneName ?? "";
    public static int ActiveBuildIndex => Engine.Current?.ActiveBuildIndex ?? -1;

    public static bool Exists(string name) => E.HasScene(name);

    /// <summary>Switches at the end of this frame. An unknown name logs an error and changes nothing.</summary>
    public static bool LoadScene(string name) => E.RequestScene(name);

    public static bool LoadScene(int buildIndex)
    {
        var name = E.Scenes.NameOf(buildIndex);
        if (name == null)
        {
            Log.Error($"scene with build index {buildIndex} couldn't be loaded because it has not been added to the build");
            return false;
        }
        return E.RequestScene(name);
    }

    /// <summary>Loads in the background; null (with an error line) for an unknown name.</summary>
    public static SceneLoad? LoadSceneAsync(string name) => E.RequestSceneAsync(name);

    public static SceneLoad? LoadSceneAsync(int buildIndex)
    {
        var name = E.Scenes.NameOf(buildIndex);
        if (name == null)
        {
            Log.Error($"scene with build index {buildIndex} couldn't be loaded because it has not been added to the build");
            return null;
        }
        return E.RequestSceneAsync(name);
    }
}
