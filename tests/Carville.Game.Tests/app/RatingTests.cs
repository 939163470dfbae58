/*
 * Tests the rating prompt from opening to stored answer, with the store review it may start and
 * the promo panel that can open a rating panel. Opening the prompt changes the time scale and
 * mutes the AudioListener; an answer restores the time scale and writes 5 to RateUsStatus, which
 * keeps the prompt from opening again. Prompt builds the objects involved, and
 * ReviewService.LaunchCount, reset by GameRig, shows whether a review was launched.
 */
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Audio;

namespace Carville.Game.Tests.App;

public class RatingTests
{
    static (rateUsManager Manager, ReviewHandling Stars) Prompt(GameRig rig) => rig.Build(() =>
    {
        var root = new GameObject("RateUs");
        var manager = root.AddComponent<rateUsManager>();
        var panel = new GameObject("RatePanel", root);
        // Inactive before ReviewHandling is added, so the star panel is first enabled when the
        // prompt opens.
        panel.SetActive(false);
        manager.rateUsObject = panel;
        var stars = panel.AddComponent<ReviewHandling>();
        stars.ReviewPannel = panel;
        stars.Hand = new GameObject("Hand", panel);
        stars.AllStars = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            stars.AllStars[i] = new GameObject($"Star {i}", panel);
            stars.AllStars[i].SetActive(false);
        }
        stars.ReviewObject = new GameObject("Review", root);
        // Also inactive, so ReviewManger is not enabled until a high rating activates this object.
        stars.ReviewObject.SetActive(false);
        stars.ReviewObject.AddComponent<ReviewManger>();
        return (manager, stars);
    });

    /// <summary>
    /// The argument is a star index counted from zero, so 2 lights three stars. The review begins
    /// at index 3, which is four stars.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, false)]
    [InlineData(3f, 4, true)]
    [InlineData(4f, 5, true)]
    [InlineData(0f, 1, false)]
    public void Stars_light_up_to_the_choice_and_only_a_high_rating_opens_the_store_review(float fill, int lit, bool review)
    {
        using var rig = new GameRig();
        var (manager, stars) = Prompt(rig);
        rig.Frames(1);
        // The prompt is opened through the menu, so the link from mainMenu to the manager is
        // tested too.
        new GameObject("Menu").AddComponent<mainMenu>().rateUs();
        Assert.True(manager.rateUsObject!.ActiveSelf);
        Assert.Equal(rateUsManager.PromptTimeScale, Time.TimeScale);
        Assert.Equal(0f, AudioListener.volume);

        stars.FillStars(fill);

        Assert.Equal(lit, stars.AllStars.Count(s => s.ActiveSelf));
        // The 5 marks the prompt as answered and is the same for each rating; it is not the number
        // of stars.
        Assert.Equal(5, PrefStore.readInt("RateUsStatus"));
        Assert.Equal(review, stars.ReviewObject!.ActiveSelf);
        // Time and sound are restored within FillStars, before any frame runs, while the panel has
        // a second to close.
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.volume));
        rig.Seconds(1f);
        Assert.False(manager.rateUsObject.ActiveSelf);
        Assert.Equal(review ? 1 : 0, ReviewService.LaunchCount);
    }

    [Fact]
    public void The_prompt_never_opens_again_after_an_answer()
    {
        using var rig = new GameRig();
        var (manager, stars) = Prompt(rig);
        rig.Frames(1);
        manager.activeRateUs();
        // Dismissing counts as an answer and stores the same 5 as a rating.
        stars.dismissPrompt();
        Assert.Equal(5, PrefStore.readInt("RateUsStatus"));
        Assert.False(manager.rateUsObject!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        manager.activeRateUs();
        Assert.False(manager.rateUsObject.ActiveSelf);
        // The refused call must leave the time scale alone too, or the game would run at the
        // prompt's speed with no prompt to close.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_unavailable_review_service_ends_the_review_silently()
    {
        using var rig = new GameRig();
        // Created after the rig, whose constructor would otherwise clear the folder setting.
        using var settings = new SettingsFolder();
        settings.Write("review.json", """{ "available": false }""");
        var (_, stars) = Prompt(rig);
        rig.Frames(1);
        stars.FillStars(4f);
        rig.Seconds(2f);
        Assert.Equal(0, ReviewService.LaunchCount);
        Assert.Equal(5, PrefStore.readInt("RateUsStatus"));
    }

    [Fact]
    public void The_promo_panel_opens_the_rating_panel_only_before_an_answer()
    {
        using var rig = new GameRig();
        var review = new GameObject("ReviewPanel");
        review.SetActive(false);
        var promo = rig.Build(() =>
        {
            var go = new GameObject("Promo");
            go.SetActive(false);
            var p = go.AddComponent<PromoAdsRemove>();
            p.isReview = true;
            p.ReviewPanel = review;
            return go;
        });
        PrefStore.writeInt("RateUsStatus", 5);
        promo.SetActive(true);
        Assert.False(review.ActiveSelf);
        // Switched off and on again so the panel is enabled a second time and has to read the new
        // status.
        promo.SetActive(false);
        PrefStore.writeInt("RateUsStatus", 0);
        promo.SetActive(true);
        Assert.True(review.ActiveSelf);
    }
}
