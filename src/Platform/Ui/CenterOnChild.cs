using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The centre-on-child pager of a scroll view: its node holds the children (usually through a <see cref="Grid"/>);
/// drags move them, and on release a spring brings the child nearest the view's centre to it.
/// <see cref="CenterOn"/> starts the spring towards a given child; <see cref="OnCenter"/> runs with the centred child.
/// </summary>
public sealed class CenterOnChild : Widget
{
    /// <summary>Spring strength: the share of the remaining distance covered per second, roughly.</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>The handler told which child has been centred (bound by name, taking the node).</summary>
    public List<UiEvent> OnCenter { get; } = new();

    /// <summary>Also a code callback, for panels that register one directly.</summary>
    public Action<Node>? OnCenterCallback { get; set; }

    public Node? CenteredObject { get; internal set; }

    /// <summary>Springs the content so that <paramref name="child"/> comes to the centre; the callbacks run when it starts.</summary>
    public void CenterOn(Node child)
    {
        CenteredObject = child;
        Target = child;
        foreach (var e in OnCenter) e.Invoke(child);
        OnCenterCallback?.Invoke(child);
    }

    internal Node? Target { get; set; }
}
