namespace AnimalDiner.Engine.UI;

/// <summary>
/// An on/off switch. A tap flips it; setting <see cref="IsOn"/> from code fires <see cref="OnValueChanged"/>
/// exactly like a tap (use <see cref="SetIsOnWithoutNotify"/> to stay quiet). The <see cref="Graphic"/>
/// (checkmark) is shown only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;
    private ToggleGroup? group;
    private Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => SetIsOn(value, true);
    }

    /// <summary>The checkmark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            UpdateGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (group != null && isOn)
            {
                group.NotifyToggleOn(this, false);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            IsOn = !isOn;
        }
    }

    internal void SetIsOn(bool value, bool notify)
    {
        var was = isOn;
        isOn = value;
        if (group != null)
        {
            // The last toggle on in a group that must keep one stays on.
            if (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }

        UpdateGraphic();
        if (was != isOn && notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    protected internal override void OnDestroyed() => group?.Unregister(this);

    private void UpdateGraphic()
    {
        if (graphic != null)
        {
            graphic.Enabled = isOn;
        }
    }
}
