using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Audio;

namespace Carville.Game.Scenes.Boot;

/// <summary>
/// The objects that live for the whole run: audio, wallet, rating prompt, connectivity watch and
/// the windows of the consent and review services. The first scene makes them; every menu scene
/// makes sure they exist, so a run started in a later scene still has sound and a wallet.
/// </summary>
public static class LongLived
{
    public static void Ensure()
    {
        ServiceDialogs.Install();
        if (Objects.FindFirst<soundManager>(includeInactive: true) == null) Audio();
        if (Objects.FindFirst<CashManager>(includeInactive: true) == null) new GameObject("CashManager").AddComponent<CashManager>();
        if (Objects.FindFirst<rateUsManager>(includeInactive: true) == null) RatingPrompt.Build();
        if (Objects.FindFirst<internetCheck>(includeInactive: true) == null) ConnectivityPopup.Build();
    }

    static void Audio()
    {
        var root = new GameObject("soundManager");
        var m = root.AddComponent<soundManager>();
        m.mainMenu = Music(root, "MenuMusic", SoundLibrary.MusicMenu);
        m.gamePlay = Music(root, "GamePlayMusic", SoundLibrary.MusicGameplay);
        m.btnSound = new GameObject("ButtonSound", root).AddComponent<AudioSource>();
        m.CarSelectionSound = new GameObject("PagingSound", root).AddComponent<AudioSource>();
        m.buttonClip = SoundLibrary.Get(SoundLibrary.Click1);
        m.buttonClip2 = SoundLibrary.Get(SoundLibrary.Click2);
        m.clip1 = SoundLibrary.Get(SoundLibrary.Page1);
        m.clip2 = SoundLibrary.Get(SoundLibrary.Page2);
        m.clip3 = SoundLibrary.Get(SoundLibrary.Page3);
    }

    static AudioSource Music(GameObject parent, string name, string clip)
    {
        var go = new GameObject(name, parent);
        var s = go.AddComponent<AudioSource>();
        s.clip = SoundLibrary.Get(clip);
        s.loop = true;
        s.playOnAwake = true;
        s.volume = 0.45f;
        s.ignoreListenerPause = true;
        // Off until the manager decides, so a track never starts for one frame against the setting.
        go.SetActive(false);
        return s;
    }
}
