/*
 * Drives a settings panel in which every option is a small integer kept in PrefStore. Each public
 * button method passes its code to one private setter per setting, which writes the value and lets
 * Choose light the matching icon and button. OnEnable replays the stored codes through those same
 * methods, so the panel matches the saved state whenever it opens. The tabs run separately through
 * Tab and Section and store nothing.
 */
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.App;

/// <summary>
/// The settings panel: music, sound, graphics level and controller type, each stored at once
/// and shown with its icon and a chosen option button; four tabs switch the sections.
/// </summary>
public sealed class soundHandling : Component
{
    /// <summary>
    /// Looks for the tab bars; the pair below is for the option buttons.
    /// </summary>
    public UiLook? selectedBar, UnselectedBar;
    public UiLook? btnOffSprite, btnOnSprite;

    public Image? musicSelectBar;
    public GameObject? musicPanel, musicOnIcon, musicOffIcon;
    public Image? musicOffBtnImage, musicOnBtnImage;

    public Image? soundSelectBar;
    public GameObject? soundPanel, soundOnIcon, soundOffIcon;
    public Image? soundOffBtnImage, soundOnBtnImage;

    public Image? graphicSelectBar;
    public GameObject? graphicPanel, graphicHighIcon, graphicMediumIcon, graphicLowIcon;
    public Image? graphicHighBtnImage, graphicMediumBtnImage, graphicLowBtnImage;

    public Image? controllerSelectBar;
    public GameObject? controllerPanel, controllerSteerningIcon, controllerTiltIcon, controllerArrowIcon;
    public Image? controllerSteeringBtnImage, controllerTiltBtnImage, controllerArrowBtnImage;

    protected override void OnEnable()
    {
        // Zero means on, and any other value means off. The replay also writes the value back, so
        // a stored 2 becomes 1.
        if (PrefStore.readInt("myMusic") != 0) musicOffBtn(); else musicOnBtn();
        if (PrefStore.readInt("mySound") != 0) SoundOffBtn(); else SoundOnBtn();
        // A value outside 0 to 2 matches no case here or in the controller switch, leaving the
        // stored value and the icons as they were.
        switch (PrefStore.readInt("myGraphics"))
        {
            case 0: graphicHighSet(); break;
            case 1: graphicMediumSet(); break;
            case 2: graphicLowSet(); break;
        }
        switch (PrefStore.readInt("myController"))
        {
            case 0: controllerArrowSet(); break;
            case 1: controllerSteeringSet(); break;
            case 2: controllerTiltSet(); break;
        }
    }

    public void musicOnBtn() => Music(0);
    public void musicOffBtn() => Music(1);

    void Music(int value)
    {
        PrefStore.writeInt("myMusic", value);
        Choose(value, (musicOnIcon, musicOnBtnImage), (musicOffIcon, musicOffBtnImage));
        // Called for on and off alike, after the new value is stored; with no live soundManager
        // just the stored value and the buttons change.
        soundManager.Live?.playMainMenuSound();
    }

    public void SoundOnBtn() => Sound(0);
    public void SoundOffBtn() => Sound(1);

    void Sound(int value)
    {
        PrefStore.writeInt("mySound", value);
        Choose(value, (soundOnIcon, soundOnBtnImage), (soundOffIcon, soundOffBtnImage));
    }

    public void graphicHighSet() => Graphics(0);
    public void graphicMediumSet() => Graphics(1);
    public void graphicLowSet() => Graphics(2);

    void Graphics(int value)
    {
        PrefStore.writeInt("myGraphics", value);
        // The order of the pairs is the stored code: 0 high, 1 medium, 2 low. Reordering them
        // would light the wrong option.
        Choose(value, (graphicHighIcon, graphicHighBtnImage), (graphicMediumIcon, graphicMediumBtnImage), (graphicLowIcon, graphicLowBtnImage));
    }

    public void controllerArrowSet() => Controller(0);
    public void controllerSteeringSet() => Controller(1);
    public void controllerTiltSet() => Controller(2);

    void Controller(int value)
    {
        PrefStore.writeInt("myController", value);
        // Codes run arrow 0, steering 1, tilt 2, which is not the order in which the fields are
        // declared.
        Choose(value, (controllerArrowIcon, controllerArrowBtnImage), (controllerSteerningIcon, controllerSteeringBtnImage), (controllerTiltIcon, controllerTiltBtnImage));
    }

    public void clickonMusicBar() => Tab(0);
    public void clickonSoundBar() => Tab(1);
    public void clickonGraphicsBar() => Tab(2);
    public void clickonControllerBar() => Tab(3);

    /// <summary>
    /// Exactly one section is open for an index from 0 to 3: Tab(2) shows graphics and hides the
    /// other three.
    /// </summary>
    void Tab(int index)
    {
        Section(musicSelectBar, musicPanel, index == 0);
        Section(soundSelectBar, soundPanel, index == 1);
        Section(graphicSelectBar, graphicPanel, index == 2);
        Section(controllerSelectBar, controllerPanel, index == 3);
    }

    void Section(Image? bar, GameObject? panel, bool selected)
    {
        (selected ? selectedBar : UnselectedBar)?.ApplyTo(bar);
        if (Objects.Alive(panel)) panel.SetActive(selected);
    }

    public void playBtnSound() => soundManager.Live?.playBtnSound();

    /// <summary>Option <paramref name="chosen"/> gets its icon and the chosen look; the others neither.</summary>
    void Choose(int chosen, params (GameObject? Icon, Image? Button)[] options)
    {
        for (int i = 0; i < options.Length; i++)
        {
            bool on = i == chosen;
            // Icon and button are handled independently, so an option without an icon still gets
            // its button look.
            if (Objects.Alive(options[i].Icon)) options[i].Icon!.SetActive(on);
            (on ? btnOnSprite : btnOffSprite)?.ApplyTo(options[i].Button);
        }
    }
}
