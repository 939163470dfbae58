using Carville.Platform;

namespace Carville.Game.App;

/// <summary>Opens the rating panel from another panel, while the player has not answered yet.</summary>
public sealed class PromoAdsRemove : Component
{
    public bool isReview;
    public GameObject? ReviewPanel;

    protected override void OnEnable()
    {
        if (isReview && PrefStore.readInt("RateUsStatus") == 0 && Objects.Alive(ReviewPanel)) ReviewPanel.SetActive(true);
    }
}
