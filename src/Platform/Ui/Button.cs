using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// A button: with its node's <see cref="HitArea"/>, a click runs the bound handlers in order. The node's widget
/// takes the hover, pressed and disabled tints. <see cref="IsEnabled"/> switches the hit area.
/// </summary>
public sealed class Button : Component
{
    public List<UiEvent> OnClick { get; } = new();

    /// <summary>Code handlers run after the bound ones (gallery and tests; panels bind by name).</summary>
    public event Action<Button>? Clicked;

    public Color Normal { get; set; } = Color.White;
    /// <summary>The tint under the mouse or the focus; null (the default) lights by luminance, see <see cref="UiSystem.Lit"/>.</summary>
    public Color? Hover { get; set; }
    public Color Pressed { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);
    public Color Disabled { get; set; } = new(0.55f, 0.55f, 0.55f, 0.9f);

    /// <summary>Binds a handler by name: the method <paramref name="method"/> of <paramref name="target"/>.</summary>
    public Button Bind(Component target, string method)
    {
        OnClick.Add(new UiEvent(target, method));
        return this;
    }

    /// <summary>The enable switch of the node's hit area.</summary>
    public bool IsEnabled
    {
        get => Node.GetComponent<HitArea>()?.Enabled ?? false;
        set { if (Node.GetComponent<HitArea>() is { } h) h.Enabled = value; }
    }

    /// <summary>Runs the click handlers, as a click on the button does (without the "OnClick" message).</summary>
    public void RunClick()
    {
        for (int i = 0; i < OnClick.Count; i++) OnClick[i].Invoke();
        Clicked?.Invoke(this);
    }
}
