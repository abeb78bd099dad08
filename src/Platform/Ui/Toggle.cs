namespace IslandHunter.Platform.Ui;

/// <summary>
/// An on/off switch. Toggles sharing a non-zero <see cref="Group"/> number exclude each other: turning one on
/// turns the others off, and clicking the one that is on leaves it on. <see cref="OnChange"/> runs on a change.
/// </summary>
public sealed class Toggle : Widget
{
    bool value;

    public int Group { get; set; }

    /// <summary>The check mark shown while on.</summary>
    public Widget? Checkmark { get; set; }

    public List<UiEvent> OnChange { get; } = new();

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
        if (Checkmark is not null) Checkmark.Node.SetActive(on);
        if (notify) foreach (var e in OnChange) e.Invoke();
    }
}
