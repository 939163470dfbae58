using Carville.Platform;

namespace Carville.Game.App;

/// <summary>
/// The hand-over to the loading scene: the leaving screen names its destination (and asks for
/// an interstitial with 5 under "adShowMore"), then the loading scene carries the change.
/// </summary>
public static class SceneRoute
{
    public const string LoadingScene = "FakeLoading";
    public const string MainMenu = "MainMenu";

    public static void ViaLoading(string destination, bool withAd = false)
    {
        if (withAd) PrefStore.writeInt("adShowMore", 5);
        PrefStore.writeString("fakeScene", destination);
        SceneManager.LoadScene(LoadingScene);
    }
}
