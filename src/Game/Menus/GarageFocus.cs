using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Frames the showroom for the window: the turntable stands midway between the browsing arrows and, when
/// the space between them is narrow (a 4:3 window), further back so the whole disc fits. While one of the
/// garage's panels is up (its blocker <see cref="subPanelOpen"/> is shown), the controls it keeps from being
/// pressed fade back and the showroom rises so the vehicle stays in view above the panel, bright for the
/// paint preview; both ease back when the panel closes.
/// </summary>
public class GarageFocus : Component
{
    const float Rise = 1.3f, FadedAlpha = 0.3f, Speed = 8f;

    /// <summary>The disc with its rim, in metres, and the share of the arrows' gap it may take.</summary>
    const float DiscWidth = 7.4f, GapShare = 0.9f;

    public Node subPanelOpen = null!;
    public Node room = null!;

    /// <summary>The room's place at the nearest distance it comes to; further back it drops so it is seen from the same angle.</summary>
    public Vector3 roomAt;

    /// <summary>The controls that fade while a panel is up; the first two are the left and right arrows.</summary>
    public Widget[] chrome = System.Array.Empty<Widget>();

    float fieldOfView = 50, eyeHeight = 1.2f;

    protected override void OnStart()
    {
        if (Node.FindFirst<Camera>() is not { } camera) return;
        fieldOfView = camera.FieldOfView;
        eyeHeight = camera.Node.Position.Y;
    }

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
        var goal = Framed(open);
        var p = room.LocalPosition;
        if (p != goal)
            room.LocalPosition = new Vector3(Approach(p.X, goal.X, share, 0.002f), Approach(p.Y, goal.Y, share, 0.002f), Approach(p.Z, goal.Z, share, 0.002f));
    }

    /// <summary>Where the room stands for the last layout of the arrows (its resting place until they have one).</summary>
    Vector3 Framed(bool open)
    {
        var at = roomAt;
        if (chrome.Length >= 2 && chrome[0].LaidOutFrame >= 0 && chrome[0].Root is { } root)
        {
            float focal = root.VirtualSize.Y / 2 / MathF.Tan(fieldOfView * MathF.PI / 360);
            float left = chrome[0].DesignCenter.X + chrome[0].Width / 2, right = chrome[1].DesignCenter.X - chrome[1].Width / 2;
            float gap = MathF.Max(1, right - left);
            float z = MathF.Max(roomAt.Z, DiscWidth * focal / (GapShare * gap));
            at = new Vector3((left + right) / 2 / focal * z, eyeHeight + (roomAt.Y - eyeHeight) * z / roomAt.Z, z);
        }
        if (open) at.Y += Rise * at.Z / roomAt.Z;
        return at;
    }

    static float Approach(float now, float goal, float share, float snap)
    {
        float next = now + (goal - now) * share;
        return MathF.Abs(goal - next) < snap ? goal : next;
    }
}
