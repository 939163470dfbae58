namespace Carville.Platform.UI;

/// <summary>Fades and locks a whole subtree: alpha multiplies down, either flag off switches it off below.</summary>
public class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
