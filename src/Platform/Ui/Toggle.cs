namespace IslandHunter.Platform.Ui;

/// <summary>
/// An on/off switch. Toggles sharing a non-zero <see cref="Group"/> number exclude each other: turning one on
/// turns the others off (in every loaded scene, shown or not), and clicking the one that is on leaves it on.
/// A click on a toggle's node flips it. <see cref="OnChange"/> runs on a change.
/// </summary>
public sealed class Toggle : Widget
{
    bool value;

    public int Group { get; set; }

    /// <summary>The check mark shown while on.</summary>
    public Widget? Checkmark { get; set; }

    public List<UiEvent> OnChange { get; } = new();

    /// <summary>Code handlers of a change, after the bound ones.</summary>
    public event Action<Toggle>? Changed;

    public bool Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Sets the value; with <paramref name="notify"/> the change handlers run.</summary>
    public void Set(bool on, bool notify)
    {
        if (on == value) return;
        value = on;
        if (on && Group != 0 && Node is not null) ToggleGroups.TurnOthersOff(this);
        if (Checkmark is not null) Checkmark.Node.Active = on;
        if (!notify) return;
        foreach (var e in OnChange) e.Invoke();
        Changed?.Invoke(this);
    }

    void OnClick()
    {
        if (Group != 0 && value) return;
        Value = !value;
    }

    protected internal override void OnStart()
    {
        if (Checkmark is not null) Checkmark.Node.Active = value;
    }
}
