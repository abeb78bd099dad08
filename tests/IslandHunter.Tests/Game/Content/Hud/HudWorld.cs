using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Hud;

/// <summary>
/// The game's own player on a wide floor at the origin facing +z, its shooter HUD (and, when asked, the hunt's
/// markers and compass) on a panel under a UI root, handed the player as a mission start does; the profile's look
/// speed 1.
/// </summary>
public sealed class HudWorld : IDisposable
{
    public readonly TestWorld World = new();
    public readonly FirstPersonPlayer Player;
    public readonly GunHandler Guns;
    public readonly Node Panel;
    public readonly ShooterHudBuilder.Layout Hud;
    public readonly Sightings? Sightings;

    public HudWorld(bool hunt = false, float settle = 1f)
    {
        UserData.ResetToDefaults();
        UserData.Instance.PlayerData = new UserData.Player_Data { Sensitivity = 1f };
        var floor = new Node("Floor") { LocalPosition = new Vector3(0, -0.5f, 0) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(600, 1, 600) });
        var node = PlayerBuilder.Build(new Vector3(0, 0.02f, 0));
        Player = node.GetComponent<FirstPersonPlayer>()!;
        Guns = node.GetComponent<GunHandler>()!;
        var root = new Node("UI").AddComponent<UiRoot>();
        Panel = new Node("gameplayui");
        Panel.SetParent(root.Node, false);
        Hud = ShooterHudBuilder.Build(Panel);
        if (hunt) Sightings = HuntHudBuilder.Build(Panel, Panel);
        IPlayerControls.HandTo(Panel, node);
        World.Run(settle);
    }

    public void Dispose()
    {
        World.Dispose();
        UserData.ResetToDefaults();
    }
}
