using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Keeps a label on the player's coins. When the balance changes the number rolls to it over
/// <see cref="RollSeconds"/> instead of jumping; when its panel opens it shows the balance at once. It writes
/// after the frame's steps, so a handler that sets the label directly does not cut the roll short.
/// </summary>
public class CoinCounter : Component
{
    public const float RollSeconds = 0.6f;

    public Label label = null!;

    int shown, from, to;
    float elapsed;
    bool rolling;
    string? written;

    /// <summary>The number on the label now.</summary>
    public int Shown => shown;

    public bool IsRolling => rolling;

    static int Coins => UserData.Instance.PlayerData.TotalCoins;

    protected override void OnActivate()
    {
        label ??= GetComponent<Label>()!;
        shown = from = to = Coins;
        rolling = false;
        Write();
    }

    protected override void AfterTick()
    {
        int coins = Coins;
        if (coins != to)
        {
            from = shown;
            to = coins;
            elapsed = 0;
            rolling = true;
        }
        if (rolling) Roll();
        if (!ReferenceEquals(label.Text, written)) Write();
    }

    void Roll()
    {
        elapsed += Time.UnscaledDeltaTime;
        float k = MathF.Min(1, elapsed / RollSeconds);
        float eased = 1 - (1 - k) * (1 - k);
        int value = from + (int)MathF.Round((to - from) * eased);
        if (k >= 1) rolling = false;
        if (value == shown) return;
        shown = value;
        Write();
    }

    void Write()
    {
        written = shown.ToString(CultureInfo.InvariantCulture);
        label.Text = written;
    }
}
