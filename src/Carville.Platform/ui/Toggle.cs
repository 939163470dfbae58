namespace Carville.Platform.UI;

/// <summary>An on/off switch; a click or its hotkey flips it.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    public readonly UiEvent<bool> onValueChanged = new();
    /// <summary>Shown while on (a check mark), hidden while off.</summary>
    public Graphic? graphic;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            UpdateGraphic();
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        UpdateGraphic();
    }

    void UpdateGraphic()
    {
        if (graphic != null && Objects.Alive(graphic)) graphic.GameObject.SetActive(_isOn);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateGraphic();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    public override void OnHotkey() => isOn = !isOn;
}
