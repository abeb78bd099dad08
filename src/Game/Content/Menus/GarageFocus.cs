using System.Numerics;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Timing;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// While one of the garage's panels is up (its blocker <see cref="subPanelOpen"/> is shown), the controls it
/// keeps from being pressed fade back and the showroom rises so the vehicle stays in view above the panel,
/// bright for the paint preview; both ease back when the panel closes.
/// </summary>
public class GarageFocus : Component
{
    const float Rise = 1.3f, FadedAlpha = 0.3f, Speed = 8f;

    public Node subPanelOpen = null!;
    public Node room = null!;
    public Vector3 roomAt;
    public Widget[] chrome = System.Array.Empty<Widget>();

    protected override void OnActivate() => Settle(1);

    protected override void Tick() => Settle(1 - MathF.Exp(-Speed * Time.UnscaledDeltaTime));

    void Settle(float share)
    {
        bool open = subPanelOpen.Active;
        float alpha = open ? FadedAlpha : 1;
        for (int i = 0; i < chrome.Length; i++)
        {
            var w = chrome[i];
            if (w.GroupAlpha != alpha) w.GroupAlpha = Approach(w.GroupAlpha, alpha, share, 0.01f);
        }
        var p = room.LocalPosition;
        float y = roomAt.Y + (open ? Rise : 0);
        if (p.Y != y) room.LocalPosition = p with { Y = Approach(p.Y, y, share, 0.002f) };
    }

    static float Approach(float now, float goal, float share, float snap)
    {
        float next = now + (goal - now) * share;
        return MathF.Abs(goal - next) < snap ? goal : next;
    }
}
