namespace Carville.Platform;

public enum ReviewErrorCode { NoError, ServiceUnavailable, ErrorRequestingFlow }

/// <summary>The ticket the review request hands over to the launch.</summary>
public sealed class PlayReviewInfo { }

/// <summary>
/// The simulated in-app review. settings/review.json: <c>{ "available": true, "delaySeconds": 0.3 }</c>.
/// A launch shows the small review dialog (through <see cref="Presenter"/>) and finishes when the
/// player closes it; without a presenter it finishes at once, as the store's own flow may.
/// </summary>
public sealed class ReviewService
{
    public const string FileName = "review.json";

    /// <summary>Shows the review dialog and calls the action when it closes.</summary>
    public static Action<Action>? Presenter { get; set; }

    /// <summary>How many review dialogs were launched in this run (for tests and the state dump).</summary>
    public static int LaunchCount { get; private set; }

    public static void ResetCounts() => LaunchCount = 0;

    public void RequestReviewFlow(Action<ReviewErrorCode, PlayReviewInfo?> done)
    {
        var s = RemoteConfigFiles.Read(FileName);
        bool available = RemoteConfigFiles.Flag(s, "available", true);
        float delay = (float)RemoteConfigFiles.Number(s, "delaySeconds", 0.3);
        RemoteConfigQueue.Post(delay, () =>
        {
            if (available) done(ReviewErrorCode.NoError, new PlayReviewInfo());
            else done(ReviewErrorCode.ServiceUnavailable, null);
        });
    }

    public void LaunchReviewFlow(PlayReviewInfo info, Action done)
    {
        _ = info;
        LaunchCount++;
        var presenter = Presenter;
        if (presenter == null) RemoteConfigQueue.Post(0f, done);
        else presenter(done);
    }
}
