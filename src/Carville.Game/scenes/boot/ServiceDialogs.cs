/*
 * Connects the consent and review services to the windows that ask the player. Install hands each
 * service a function; when a service calls it, a fresh canvas with a modal is built and kept
 * across scene changes. A button press destroys that canvas and then reports back through the form
 * or the callback, so a dialog lives for one answer.
 */
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Boot;

/// <summary>
/// The windows the consent and review services show. Each lives on its own long-lived canvas,
/// so a scene change behind it does not take it away before the player answers.
/// </summary>
public static class ServiceDialogs
{
    /// <summary>
    /// Assigns the presenters instead of adding to them, so a second call does not make a dialog
    /// appear twice. It has to run before either service wants to show its window.
    /// </summary>
    public static void Install()
    {
        ConsentService.Presenter = ShowConsent;
        ReviewService.Presenter = ShowReview;
    }

    static void ShowConsent(ConsentForm form)
    {
        var canvas = ScreenKit.Canvas("ConsentCanvas", 70);
        Objects.KeepAcrossScenes(canvas);
        ScreenKit.Modal(canvas, "ConsentForm", 760, 400, "Your privacy", out var window);
        ScreenKit.Label(window, "Explain", "Carville is free because of ads. May our ad partners use data from this\n" +
            "device to show ads that suit you? You can still play either way.", 22, Place.At(Anchor.Top, 0, -130, 700, 110));
        // Both buttons go through here, so neither can answer without also removing the canvas.
        // Removal is requested before the answer is passed on, so it does not depend on what the
        // form does next.
        void Decide(bool yes)
        {
            Objects.Destroy(canvas);
            form.Decide(yes);
        }
        ScreenKit.Button(window, "Consent", "Consent", Key.Enter, () => Decide(true), Place.At(Anchor.Bottom, -150, 30, 260, 60), ScreenKit.Go);
        ScreenKit.Button(window, "DoNotConsent", "Do not consent", Key.Escape, () => Decide(false), Place.At(Anchor.Bottom, 150, 30, 260, 60), ScreenKit.Quiet);
    }

    static void ShowReview(Action done)
    {
        var canvas = ScreenKit.Canvas("ReviewCanvas", 60);
        Objects.KeepAcrossScenes(canvas);
        ScreenKit.Modal(canvas, "ReviewDialog", 560, 300, "Rate Carville", out var window);
        ScreenKit.Label(window, "Thanks", "Thanks for playing! Leave a review in the store?", 22, Place.At(Anchor.Top, 0, -100, 500, 60));
        // Submit and "Not now" share this ending, and done takes no argument: the service learns
        // that the dialog has closed, not which button closed it.
        void Close()
        {
            Objects.Destroy(canvas);
            done();
        }
        ScreenKit.Button(window, "SubmitReview", "Submit", Key.Enter, Close, Place.At(Anchor.Bottom, -120, 26, 200, 56), ScreenKit.Go);
        ScreenKit.Button(window, "CloseReview", "Not now", Key.Escape, Close, Place.At(Anchor.Bottom, 120, 26, 200, 56), ScreenKit.Quiet);
    }
}
