using Carville.Platform;
using Carville.Platform.Audio;

namespace Carville.Game.App;

/// <summary>The rating prompt's star row: lights the stars picked, records the answer, closes.</summary>
public sealed class ReviewHandling : Component
{
    public GameObject? Hand;
    public GameObject? ReviewPannel;
    /// <summary>Activated for a high rating; it carries the in-app review.</summary>
    public GameObject? ReviewObject;
    public GameObject[] AllStars = [];

    public const float HighRating = 3f;
    public const float CloseDelaySeconds = 0.5f;

    public void FillStars(float fillAmount)
    {
        for (int i = 0; i < AllStars.Length && i <= fillAmount; i++)
            if (Objects.Alive(AllStars[i])) AllStars[i].SetActive(true);
        PrefStore.writeInt("RateUsStatus", 5);
        if (fillAmount >= HighRating && Objects.Alive(ReviewObject)) ReviewObject.SetActive(true);
        StartSequence(ClosePanelSoon());
        RestoreGame();
    }

    public void starClick(string name) => AnalyticsLog.LogEvent(name);

    public void LetterClick() => PrefStore.writeInt("RateUsStatus", 5);

    /// <summary>
    /// "Not now": the answer is recorded as with the stars, and the prompt also closes and gives
    /// back normal speed and sound, which the answer alone would leave in slow motion and muted.
    /// </summary>
    public void dismissPrompt()
    {
        LetterClick();
        if (Objects.Alive(ReviewPannel)) ReviewPannel.SetActive(false);
        RestoreGame();
    }

    void RestoreGame()
    {
        if (Objects.Alive(Hand)) Hand.SetActive(false);
        AudioListener.volume = 1f;
        Time.TimeScale = 1f;
        AppOpenHint.MarkAdShowing();
    }

    IEnumerator<Wait> ClosePanelSoon()
    {
        yield return Wait.ForSeconds(CloseDelaySeconds);
        if (Objects.Alive(ReviewPannel)) ReviewPannel.SetActive(false);
    }
}
