using Carville.Platform;

namespace Carville.Game.App;

/// <summary>
/// Asks the consent service at start-up whether consent for personalised ads is needed and,
/// while it is, shows the service's form. Errors are logged and end the flow for this run.
/// </summary>
public sealed class GDPRConsentMessage : Component
{
    public ConsentForm? _consentForm;

    protected override void Start()
    {
        var debugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.EEA };
        debugSettings.TestDeviceHashedIds.Add("");
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, ConsentDebugSettings = debugSettings };
        ConsentService.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null)
        {
            Log.Info(error.ToString());
            Log.Error(error + " " + error.Message + " " + error.ErrorCode);
            return;
        }
        if (ConsentService.IsConsentFormAvailable()) LoadForm();
    }

    void LoadForm() => ConsentService.LoadConsentForm(OnFormLoaded);

    void OnFormLoaded(ConsentForm? form, FormError? error)
    {
        if (error != null || form == null)
        {
            Log.Error(error?.ToString() ?? "consent form missing");
            return;
        }
        _consentForm = form;
        if (ConsentService.ConsentStatus == ConsentStatus.Required) form.Show(OnFormDismissed);
    }

    void OnFormDismissed(FormError? error)
    {
        if (error != null)
        {
            Log.Error(error.ToString());
            return;
        }
        LoadForm();
    }
}
