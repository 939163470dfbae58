using Carville.Platform;
using Carville.Platform.Audio;

namespace Carville.Game.App;

/// <summary>
/// The game's one audio object: both music tracks, the button sounds and the garage's paging
/// sound. It lives from the first scene to the end of the run; everything else reaches it
/// through <see cref="instance"/> and stays silent when it is missing.
/// </summary>
public sealed class soundManager : Component
{
    public static soundManager? instance;

    public AudioSource? mainMenu;
    public AudioSource? gamePlay;
    public AudioSource? btnSound;
    public AudioClip? buttonClip;
    public AudioClip? buttonClip2;
    public AudioSource? CarSelectionSound;
    public AudioClip? clip1;
    public AudioClip? clip2;
    public AudioClip? clip3;
    /// <summary>Which paging sound comes next, 0..2.</summary>
    public int count;

    /// <summary>The live manager, or null; callers skip their sound when it is null.</summary>
    public static soundManager? Live => Objects.Alive(instance) ? instance : null;

    protected override void Start()
    {
        // The start-up scene is loaded once per run; a second copy (a scene started by hand)
        // must not bring a second pair of music tracks.
        if (Objects.Alive(instance) && instance != this)
        {
            Objects.Destroy(GameObject);
            return;
        }
        instance = this;
        playMainMenuSound();
        Objects.KeepAcrossScenes(GameObject);
    }

    static bool MusicOn => PrefStore.readInt("myMusic") == 0;
    static bool SoundOn => PrefStore.readInt("mySound") == 0;

    public void playMainMenuSound()
    {
        SetActive(mainMenu, MusicOn);
        SetActive(gamePlay, false);
    }

    public void playGamePlaySound()
    {
        SetActive(mainMenu, false);
        SetActive(gamePlay, MusicOn);
    }

    public void playSpinnerSound()
    {
        SetActive(mainMenu, false);
        SetActive(gamePlay, false);
    }

    public void stopSpinnerSound() => playMainMenuSound();

    public void playBtnSound()
    {
        if (SoundOn && Objects.Alive(btnSound) && buttonClip != null) btnSound.PlayOneShot(buttonClip);
    }

    public void playBtnSound2()
    {
        if (SoundOn && Objects.Alive(btnSound) && buttonClip2 != null) btnSound.PlayOneShot(buttonClip2);
    }

    /// <summary>The garage paging sound cycles through its three clips and ignores "mySound".</summary>
    public void playCarSelectionSound()
    {
        var clip = count switch { 0 => clip1, 1 => clip2, _ => clip3 };
        count = count >= 2 ? 0 : count + 1;
        if (Objects.Alive(CarSelectionSound) && clip != null) CarSelectionSound.PlayOneShot(clip);
    }

    static void SetActive(AudioSource? source, bool on)
    {
        if (Objects.Alive(source)) source.GameObject.SetActive(on);
    }
}
