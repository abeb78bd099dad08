using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// The captions of the important sounds, low in the middle of the screen while <see cref="Captions.On"/>: each
/// captioned sound heard gets a line ("Deer alarm call, left"), the newest at the bottom, shown for
/// <see cref="ShowSeconds"/> and faded out at the end; a sound heard again while its line shows keeps that line.
/// </summary>
public sealed class CaptionsView : Component
{
    public const float ShowSeconds = 3.5f;
    const float FadeSeconds = 0.6f;

    /// <summary>The lines from the bottom up, each a label on its plate.</summary>
    public Label[] Lines = Array.Empty<Label>();
    public Sprite[] Plates = Array.Empty<Sprite>();

    readonly Dictionary<(string, string), string> texts = new();
    string?[] shown = Array.Empty<string?>();
    float[] left = Array.Empty<float>();
    int seen;

    /// <summary>The text of each line from the bottom up, empty where none shows (for checks).</summary>
    public IEnumerable<string> Showing => shown.Select((t, i) => left[i] > 0 ? t ?? "" : "");

    protected override void OnCreate()
    {
        shown = new string?[Lines.Length];
        left = new float[Lines.Length];
    }

    protected override void OnStart() => seen = AudioSystem.Current.HeardCount;

    protected override void AfterTick()
    {
        var audio = AudioSystem.Current;
        bool on = Captions.On;
        for (; seen < audio.HeardCount; seen++)
            if (on && seen >= audio.HeardCount - 8) Show(Text(audio.HeardAt(seen)));
        for (int i = 0; i < Lines.Length; i++)
        {
            left[i] = on ? MathF.Max(0, left[i] - Time.UnscaledDeltaTime) : 0;
            float alpha = MathF.Min(1f, left[i] / FadeSeconds);
            bool visible = alpha > 0;
            if (Lines[i].Node.Active != visible) Lines[i].Node.Active = visible;
            if (Plates[i].Node.Active != visible) Plates[i].Node.Active = visible;
            if (!visible) continue;
            if (!ReferenceEquals(Lines[i].Text, shown[i])) Lines[i].Text = shown[i]!;
            Lines[i].Color = Lines[i].Color.WithAlpha(alpha);
            Plates[i].Color = Plates[i].Color.WithAlpha(0.6f * alpha);
        }
    }

    void Show(string text)
    {
        for (int i = 0; i < shown.Length; i++)
            if (left[i] > 0 && shown[i] == text) { left[i] = ShowSeconds; return; }
        // The newest line goes at the bottom; the others move up, the oldest goes.
        for (int i = shown.Length - 1; i > 0; i--)
        {
            shown[i] = shown[i - 1];
            left[i] = left[i - 1];
        }
        if (shown.Length == 0) return;
        shown[0] = text;
        left[0] = ShowSeconds;
    }

    /// <summary>The caption with the side it came from: left or right, else ahead or behind; a sound heard centred has none.</summary>
    string Text(HeardSound heard)
    {
        string side = !heard.Placed ? "" : heard.Pan <= -0.35f ? "left" : heard.Pan >= 0.35f ? "right" : heard.Ahead >= 0 ? "ahead" : "behind";
        if (side.Length == 0) return heard.Caption;
        if (!texts.TryGetValue((heard.Caption, side), out var text)) texts[(heard.Caption, side)] = text = heard.Caption + ", " + side;
        return text;
    }
}
