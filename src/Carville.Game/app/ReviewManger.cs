/*
 * Bridges two callback-style service calls into one frame-by-frame sequence begun at Start: the
 * request stores its result in a field, the sequence polls a flag until the callback sets it, and
 * the launch then uses that result and is waited for the same way.
 */
using Carville.Platform;

namespace Carville.Game.App;

/// <summary>Runs the store's in-app review once its object is shown; an unavailable service ends it silently.</summary>
public sealed class ReviewManger : Component
{
    ReviewService? _reviewManager;
    PlayReviewInfo? _playReviewInfo;

    protected override void Start() => StartSequence(RequestReview());

    IEnumerator<Wait> RequestReview()
    {
        _reviewManager = new ReviewService();
        bool answered = false;
        var error = ReviewErrorCode.NoError;
        _reviewManager.RequestReviewFlow((code, info) =>
        {
            error = code;
            _playReviewInfo = info;
            answered = true;
        });
        while (!answered) yield return Wait.NextFrame;
        // An error code or missing info ends the sequence, so the launch below gets non-null info.
        if (error != ReviewErrorCode.NoError || _playReviewInfo == null) yield break;

        bool launched = false;
        _reviewManager.LaunchReviewFlow(_playReviewInfo, () => launched = true);
        while (!launched) yield return Wait.NextFrame;
        _playReviewInfo = null;
    }
}
