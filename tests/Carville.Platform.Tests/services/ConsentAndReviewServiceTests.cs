/*
 * Drives the consent and review services through an engine fixture, with their settings read from
 * JSON files in a temporary folder. The constructor points the shared RemoteConfigFiles at that
 * folder and clears the static consent state and presenters before each test. Answers come through
 * callbacks, so a test makes its request, advances the engine by frames or seconds, and only then
 * looks at what was captured.
 */
using Carville.Platform.Tests.Runtime;

namespace Carville.Platform.Tests.Services;

public sealed class ConsentAndReviewServiceTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "carville-cs-" + Guid.NewGuid().ToString("N"));

    public ConsentAndReviewServiceTests()
    {
        Directory.CreateDirectory(_dir);
        RemoteConfigFiles.UseFolder(_dir);
        ConsentService.Reset();
        ConsentService.Presenter = null;
        ReviewService.Presenter = null;
    }

    public void Dispose()
    {
        RemoteConfigFiles.UseFolder(null);
        ConsentService.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_required_consent_is_asked_once_per_run()
    {
        using var fx = new EngineFixture();
        File.WriteAllText(Path.Combine(_dir, ConsentService.FileName), """{ "required": true, "delaySeconds": 0 }""");
        ConsentService.RequestConsentInfoUpdate(new ConsentRequestParameters(), _ => { });
        fx.Frames(1);
        Assert.Equal(ConsentStatus.Required, ConsentService.ConsentStatus);

        ConsentForm? form = null;
        ConsentService.LoadConsentForm((f, _) => form = f);
        fx.Seconds(0.2f);
        // Starts non-null, so the Assert.Null below proves that the callback ran and passed null;
        // a callback that never ran would leave "not yet" here.
        FormError? dismissedWith = new("not yet", -1);
        form!.Show(e => dismissedWith = e);
        form.Decide(personalisedAds: false);
        fx.Frames(1);
        Assert.Null(dismissedWith);

        // The settings file still says "required": true, so Obtained can only come from the
        // decision made above.
        ConsentService.RequestConsentInfoUpdate(new ConsentRequestParameters(), _ => { });
        fx.Frames(1);
        Assert.Equal(ConsentStatus.Obtained, ConsentService.ConsentStatus);
    }

    [Theory]
    [InlineData(null, ReviewErrorCode.NoError)]
    [InlineData("""{ "available": false, "delaySeconds": 0 }""", ReviewErrorCode.ServiceUnavailable)]
    public void The_review_request_follows_the_settings_and_a_launch_waits_for_the_dialog(string? json, ReviewErrorCode expected)
    {
        using var fx = new EngineFixture();
        if (json != null) File.WriteAllText(Path.Combine(_dir, ReviewService.FileName), json);
        Action? closeDialog = null;
        // Keeps the close callback instead of calling it, which holds the dialog open until the
        // test closes it.
        ReviewService.Presenter = close => closeDialog = close;
        var service = new ReviewService();
        ReviewErrorCode? code = null;
        PlayReviewInfo? info = null;
        service.RequestReviewFlow((c, i) => { code = c; info = i; });
        fx.Seconds(0.5f);
        Assert.Equal(expected, code);
        if (info == null) return;

        bool finished = false;
        service.LaunchReviewFlow(info, () => finished = true);
        fx.Frames(2);
        Assert.False(finished);
        // No frame runs between closing and the assert, so the launch must finish inside the close
        // callback itself.
        closeDialog!();
        Assert.True(finished);
    }
}
