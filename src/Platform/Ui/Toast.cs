using IslandHunter.Platform.Core;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// A short message that fades in over what is on screen, stays a moment, fades out and hides its node. Put it
/// on a node whose widget is the plate; <see cref="Text"/> is a label below it, and the plate is sized to the
/// text each time (wrapping past <see cref="MaxWidth"/>). It has no hit area, so presses go through it. It runs
/// on real time: a paused game shows it too. A new message replaces the one shown. Shown for an owner (the panel
/// whose press it answers), it goes as soon as the owner is switched off: it says nothing of a panel left behind.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>Seconds of each fade, in and out.</summary>
    public const float FadeSeconds = 0.2f;

    float left, total;

    public Label Text { get; set; } = null!;

    /// <summary>How long a message stays, fades included.</summary>
    public float Seconds { get; set; } = 2.4f;

    /// <summary>Design pixels of plate around the text on each side.</summary>
    public float Padding { get; set; } = 28;

    public float MaxWidth { get; set; } = 860;

    /// <summary>True from <see cref="Show"/> until the message has faded out.</summary>
    public bool IsShowing => left > 0 && Node.Active;

    /// <summary>The message shown (or shown last).</summary>
    public string Message => Text.Text;

    /// <summary>The node the message is about; null when it stays whatever is switched off.</summary>
    public Node? Owner { get; private set; }

    /// <summary>Shows <paramref name="message"/> for <see cref="Seconds"/>, from the start of its fade-in, until <paramref name="owner"/> (when given) is switched off.</summary>
    public void Show(string message, Node? owner = null)
    {
        Owner = owner;
        Text.Text = message;
        total = left = Seconds;
        Fit();
        Node.Active = true;
        SetAlpha();
    }

    protected internal override void Tick()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0 || Owner is { ActiveInTree: false } || Owner is { IsAlive: false })
        {
            left = 0;
            Node.Active = false;
            return;
        }
        SetAlpha();
    }

    void SetAlpha()
    {
        var plate = Node.GetComponent<Widget>();
        if (plate is null) return;
        float shown = total - left;
        plate.GroupAlpha = Math.Clamp(MathF.Min(shown, left) / FadeSeconds, 0f, 1f);
    }

    void Fit()
    {
        Text.Wrap = false;
        float width = MathF.Min(Text.PrintedWidth, MaxWidth);
        Text.Wrap = true;
        Text.Width = width + 2;
        Text.Height = Text.Lines.Count * Text.FontSize * Text.LineSpacing;
        var plate = Node.GetComponent<Widget>();
        if (plate is null) return;
        plate.Width = Text.Width + 2 * Padding;
        plate.Height = Text.Height + Padding;
    }
}
