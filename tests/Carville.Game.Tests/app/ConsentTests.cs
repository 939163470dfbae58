/*
 * Runs the consent component against simulated answers read from consent.json in a temporary
 * settings folder. Each test writes that file before building the component, then steps time so
 * the flow can finish. The first test answers through ConsentService.Presenter; the second leaves
 * it null, as GameRig sets it, and decides on the open form directly.
 */
using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Tests.App;

public class ConsentTests
{
    /// <summary>
    /// A failed update leaves the status Unknown, while a failed load or a missing form leaves it
    /// at Required.
    /// </summary>
    [Theory]
    [InlineData("""{ "required": true }""", 1, ConsentStatus.Obtained)]
    [InlineData("""{ "required": false }""", 0, ConsentStatus.NotRequired)]
    [InlineData("""{ "required": true, "formAvailable": false }""", 0, ConsentStatus.Required)]
    [InlineData("""{ "required": true, "loadError": true }""", 0, ConsentStatus.Required)]
    [InlineData("""{ "required": true, "updateError": true }""", 0, ConsentStatus.Unknown)]
    public void The_form_is_shown_only_while_consent_is_required(string settingsJson, int shown, ConsentStatus after)
    {
        using var rig = new GameRig();
        using var settings = new SettingsFolder();
        settings.Write("consent.json", settingsJson);
        int presented = 0;
        ConsentService.Presenter = form => { presented++; form.Decide(personalisedAds: false); };
        rig.Build(() => new GameObject("Consent").AddComponent<GDPRConsentMessage>());
        rig.Seconds(2f);
        Assert.Equal(shown, presented);
        Assert.Equal(after, ConsentService.ConsentStatus);
        // This looks for the word in the JSON text, so it covers loadError and updateError but not
        // the row with formAvailable false.
        if (settingsJson.Contains("Error")) Assert.True(rig.Logged(LogLevel.Error, "FormError"));
    }

    [Fact]
    public void An_unanswered_form_stays_open_and_the_flow_loads_it_again_after_the_answer()
    {
        using var rig = new GameRig();
        using var settings = new SettingsFolder();
        settings.Write("consent.json", """{ "required": true }""");
        var consent = rig.Build(() => new GameObject("Consent").AddComponent<GDPRConsentMessage>());
        rig.Seconds(3f);
        var form = consent._consentForm!;
        Assert.True(form.IsShowing);
        form.Decide(personalisedAds: true);
        rig.Seconds(1f);
        Assert.Equal(ConsentStatus.Obtained, ConsentService.ConsentStatus);
        Assert.True(ConsentService.PersonalisedAds);
        // A new form is loaded after the answer but stays hidden, because consent is now Obtained.
        Assert.NotSame(form, consent._consentForm);
        Assert.False(consent._consentForm!.IsShowing);
    }
}
