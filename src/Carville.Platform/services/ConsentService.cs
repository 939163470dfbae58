namespace Carville.Platform;

/// <summary>
/// The simulated consent service. settings/consent.json decides what it answers:
/// <code>{ "required": false, "formAvailable": true, "updateError": false, "loadError": false, "delaySeconds": 0.3 }</code>
/// "required" true puts the consent form in the window at start-up until the player answers;
/// the two error switches make the update or the form load fail. Answers are kept for the run.
/// </summary>
public static class ConsentService
{
    public const string FileName = "consent.json";

    static bool _formAvailable;
    static bool _answered;

    public static ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The player's last answer; false until one was given.</summary>
    public static bool PersonalisedAds { get; private set; }

    /// <summary>Shows a form in the window; the UI sets it. Null leaves forms waiting for <see cref="ConsentForm.Decide"/>.</summary>
    public static Action<ConsentForm>? Presenter { get; set; }

    public static void Reset()
    {
        ConsentStatus = ConsentStatus.Unknown;
        _formAvailable = false;
        _answered = false;
        PersonalisedAds = false;
    }

    public static void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> done)
    {
        _ = parameters; // the debug geography and test devices only matter to a real service
        var s = RemoteConfigFiles.Read(FileName);
        float delay = (float)RemoteConfigFiles.Number(s, "delaySeconds", 0.3);
        bool fail = RemoteConfigFiles.Flag(s, "updateError", false);
        bool required = RemoteConfigFiles.Flag(s, "required", false);
        bool available = RemoteConfigFiles.Flag(s, "formAvailable", true);
        RemoteConfigQueue.Post(delay, () =>
        {
            if (fail)
            {
                done(new FormError("consent information could not be updated", 2));
                return;
            }
            _formAvailable = available;
            ConsentStatus = !required ? ConsentStatus.NotRequired : _answered ? ConsentStatus.Obtained : ConsentStatus.Required;
            done(null);
        });
    }

    public static bool IsConsentFormAvailable() => _formAvailable;

    public static void LoadConsentForm(Action<ConsentForm?, FormError?> done)
    {
        bool fail = RemoteConfigFiles.Flag(RemoteConfigFiles.Read(FileName), "loadError", false);
        RemoteConfigQueue.Post(0.1f, () =>
        {
            if (fail) done(null, new FormError("consent form could not be loaded", 3));
            else done(new ConsentForm(), null);
        });
    }

    internal static void Record(bool personalisedAds)
    {
        _answered = true;
        PersonalisedAds = personalisedAds;
        ConsentStatus = ConsentStatus.Obtained;
        Log.Info($"consent: obtained (personalised ads {(personalisedAds ? "allowed" : "declined")})");
    }
}
