using IslandHunter.Game.Mission;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Gives the menu scene's buttons their parts in keyboard and gamepad navigation. A button is recognised by the
/// handler it is bound to, so Escape runs the very handler of a panel's Back or Close (a dialog's No or Ok,
/// the pause panel's resume) and Enter a dialog's Yes or Ok, wherever a builder puts them. The HUD's pause
/// button has no part here: on foot the pad's B crouches, and the shooter controls pause on Esc, P and Start.
/// The mission HUD keeps the focus off its buttons: there the arrows and Enter belong to the player's controls,
/// and the loading panel's one full-screen button is pressed by Enter without a ring around the whole screen.
/// Adds "focus" to the automation dump: the focused node's path and whether the focus is shown.
/// </summary>
public class MenuNavigation : Component
{
    public const string DumpName = "focus";

    const NavigationRoles Back = NavigationRoles.Back, Confirm = NavigationRoles.Confirm, First = NavigationRoles.FirstFocus;

    /// <summary>Handlers by their component's type name and method name, and the roles of the buttons bound to them.</summary>
    static readonly (string Type, string Method, NavigationRoles Roles)[] Handlers =
    {
        (nameof(SettingsMenu), nameof(SettingsMenu.Back), Back),
        (nameof(SettingsMenu), nameof(SettingsMenu.HideKeys), Back),
        (nameof(VehicleSelectionListener), nameof(VehicleSelectionListener.Back), Back),
        (nameof(VehicleSelectionListener), nameof(VehicleSelectionListener.ClosePaintPanel), Back),
        (nameof(VehicleSelectionListener), nameof(VehicleSelectionListener.CloseUpgradePanel), Back),
        (nameof(VehicleSelectionListener), nameof(VehicleSelectionListener.CloseMaintenancPanel), Back),
        (nameof(ModeSelectionListener), nameof(ModeSelectionListener.Back), Back),
        (nameof(LevelSelectionListener), nameof(LevelSelectionListener.Back), Back),
        (nameof(EpisodeMenuListener), nameof(EpisodeMenuListener.Back), Back),
        (nameof(LevelMenuListener), nameof(LevelMenuListener.Back), Back),
        (nameof(ShopMenuListner), nameof(ShopMenuListner.HideShop), Back),
        (nameof(RecordsBoard), nameof(RecordsBoard.Back), Back),
        (nameof(PopupMessage), nameof(PopupMessage.Ok), Back | Confirm),
        (nameof(ConfirmMessage), nameof(ConfirmMessage.No), Back),
        (nameof(ConfirmMessage), nameof(ConfirmMessage.Yes), Confirm),
        (nameof(RateMessage), nameof(RateMessage.NO), Back),
        (nameof(RateMessage), nameof(RateMessage.YES), Confirm),
        (nameof(RateMessage), nameof(RateMessage.Later), Back),
        (nameof(RateMessage), nameof(RateMessage.RateUs), Confirm),
        (nameof(LoadingScene), nameof(LoadingScene.DisableLoading), Confirm),
        (nameof(PauseMenuListener), nameof(PauseMenuListener.Resume), Back),
        (nameof(MainMenuListner), nameof(MainMenuListner.Play), First),
        (nameof(VehicleSelectionListener), nameof(VehicleSelectionListener.Play), First),
        (nameof(EpisodeMenuListener), nameof(EpisodeMenuListener.Episode1), First),
    };

    protected override void OnCreate() => ScriptDumpSources.Register(DumpName, FocusFields);

    protected override void OnStart() => Mark();

    protected override void OnRemove() => ScriptDumpSources.Unregister(DumpName);

    /// <summary>Gives every button below this node the roles of its handlers, and keeps the focus off the HUD and the loading panel.</summary>
    public void Mark()
    {
        foreach (var button in Node.GetComponentsInChildren<Button>(true))
        {
            var roles = RolesOf(button);
            if (roles == NavigationRoles.None) continue;
            var mark = button.GetComponent<NavigationRole>() ?? button.Node.AddComponent<NavigationRole>();
            mark.Roles |= roles;
        }
        var menus = GetComponent<AllMenus>();
        if (menus is null) return;
        KeepFocusOff(menus.gameplayui);
        KeepFocusOff(menus.loading);
    }

    static NavigationRoles RolesOf(Button button)
    {
        var roles = NavigationRoles.None;
        foreach (var e in button.OnClick)
            foreach (var (type, method, r) in Handlers)
                if (e.Method == method && e.Target.GetType().Name == type) roles |= r;
        return roles;
    }

    static void KeepFocusOff(Node? panel)
    {
        if (panel is not null && panel.GetComponent<NoKeyFocus>() is null) panel.AddComponent<NoKeyFocus>();
    }

    IDictionary<string, object?> FocusFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!IsAlive) return map;
        var navigator = UiNavigator.For(Engine);
        map["node"] = navigator.Focused is { IsAlive: true } f ? f.Path : null;
        map["visible"] = navigator.FocusVisible;
        return map;
    }
}
