/*
 * Builds the rating window once, hidden, and wires it up before anyone can see it. The
 * rateUsManager sits on the canvas and holds the panel, while ReviewHandling sits on the panel and
 * receives the star clicks, the dismissal and the references to the lit stars, the hand and the
 * review object. Build only assembles and connects; what happens after a click is decided in those
 * components.
 */
using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Boot;

/// <summary>The one-time rating prompt: five stars, a "not now", and the store review for high ratings.</summary>
public static class RatingPrompt
{
    static readonly Key[] StarKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];

    public static void Build()
    {
        var canvas = ScreenKit.Canvas("RateUsCanvas", 50);
        var manager = canvas.AddComponent<rateUsManager>();
        var panel = ScreenKit.Modal(canvas, "RatePanel", 640, 340, "Enjoying Carville?", out var window);
        // The manager is on the canvas rather than on this panel, so hiding the panel does not
        // switch the manager off with it.
        panel.SetActive(false);
        manager.rateUsObject = panel;
        ScreenKit.Label(window, "Ask", "Tap a star to rate the game", 26, Place.At(Anchor.Top, 0, -78, 600, 36), UiTheme.Text);

        var stars = panel.AddComponent<ReviewHandling>();
        stars.ReviewPannel = panel;
        stars.AllStars = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // The click handler runs long after the loop, when a captured i would be 5 for every
            // star; the copy keeps this star's own number.
            int n = i;
            var place = Place.At(Anchor.Center, -200 + i * 100, -22, 84, 84);
            var button = ScreenKit.Button(window, $"FillStars {i}", "", StarKeys[i], () =>
            {
                // The name counts from one and FillStars from zero: the third star has n = 2 and
                // gives "RateUs_3_Star" and FillStars(2).
                stars.starClick($"RateUs_{n + 1}_Star");
                stars.FillStars(n);
            }, place, ScreenKit.Quiet);
            UiFactory.Image(button.GameObject, "Unlit", new Color(1, 1, 1, 0.25f), Place.Span(default, System.Numerics.Vector2.One, 8), Sprite.Icon("star")).raycastTarget = false;
            var lit = UiFactory.Image(button.GameObject, "Lit", ScreenKit.Gold, Place.Span(default, System.Numerics.Vector2.One, 8), Sprite.Icon("star"));
            lit.raycastTarget = false;
            lit.GameObject.SetActive(false);
            stars.AllStars[i] = lit.GameObject;
        }
        var hand = UiFactory.Image(window, "Hand", Color.White, Place.At(Anchor.Center, 270, -22, 44, 44), Sprite.Icon("arrowLeft"));
        hand.raycastTarget = false;
        stars.Hand = hand.GameObject;
        ScreenKit.Button(window, "dismissPrompt", "Not now", Key.Escape, stars.dismissPrompt,
            Place.At(Anchor.Bottom, 0, 24, 220, 56), ScreenKit.Quiet);

        var review = new GameObject("ReviewObject", canvas);
        // Switched off before ReviewManger is attached, so the component is never on an active
        // object during Build.
        review.SetActive(false);
        review.AddComponent<ReviewManger>();
        stars.ReviewObject = review;
    }
}
