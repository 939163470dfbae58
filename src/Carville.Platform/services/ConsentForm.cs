namespace Carville.Platform;

/// <summary>
/// A loaded consent form. Showing it puts the consent dialog in the window (through
/// <see cref="ConsentService.Presenter"/>) until the player decides; a form shown when consent
/// is no longer required closes at once.
/// </summary>
public sealed class ConsentForm
{
    Action<FormError?>? _dismissed;

    public bool IsShowing => _dismissed != null;

    public void Show(Action<FormError?> onDismissed)
    {
        if (IsShowing) return;
        if (ConsentService.ConsentStatus != ConsentStatus.Required)
        {
            RemoteConfigQueue.Post(0f, () => onDismissed(null));
            return;
        }
        _dismissed = onDismissed;
        var presenter = ConsentService.Presenter;
        if (presenter == null)
        {
            // No window to ask in (headless, tests without a presenter): the form stays open
            // until Decide is called, as a player who never answers would leave it.
            Log.Info("consent: form open, waiting for an answer");
            return;
        }
        presenter(this);
    }

    /// <summary>The player's answer: personalised ads allowed or not. Either way consent is obtained.</summary>
    public void Decide(bool personalisedAds)
    {
        var done = _dismissed;
        if (done == null) return;
        _dismissed = null;
        ConsentService.Record(personalisedAds);
        RemoteConfigQueue.Post(0f, () => done(null));
    }
}
