using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The menu holder: a reference to every panel of the menu scene and the back stack. <see cref="ShowMenu"/>
/// switches forward and remembers the panel left; <see cref="Back(Node)"/> returns to the panel last remembered.
/// </summary>
public class AllMenus : SingeltonBase<AllMenus>
{
    public Node mainmenu = null!;
    public Node settingmenu = null!;
    public Node vehiclemenu = null!;
    public Node modesmenu = null!;
    public Node episodemenu = null!;
    public Node levelsmenu = null!;
    public Node loading = null!;
    public Node loadingmenu = null!;
    public Node gameplayui = null!;
    public Node pausemenu = null!;
    public Node levelfail = null!;
    public Node levelcomplete = null!;
    public Node PopupMsg = null!;
    public Node RatePopup = null!;
    public Node ConfirmationMessage = null!;
    public Sprite? adImage;
    public bool isReturnFromGamePlay;
    public RawImage crosshair = null!;

    /// <summary>The short message over the menus (see <see cref="MenuFeedback"/>).</summary>
    public Toast? toast;

    /// <summary>The layer over every panel where effects such as the unlock flourish's stars are drawn.</summary>
    public Node? effects;

    readonly Stack<Node> MenuStack = new();

    /// <summary>The back stack, bottom first (for checks and automation).</summary>
    public Node[] BackStack
    {
        get
        {
            var top = MenuStack.ToArray();
            Array.Reverse(top);
            return top;
        }
    }

    protected override void OnStart() => mainmenu?.Active = true;

    /// <summary>Deactivates <paramref name="current"/> (its tear-down runs first), activates <paramref name="next"/>, remembers <paramref name="current"/>.</summary>
    public void ShowMenu(Node current, Node next)
    {
        current.Active = false;
        next.Active = true;
        MenuStack.Push(current);
    }

    /// <summary>Deactivates <paramref name="current"/> and re-activates the panel last remembered; an empty stack shows nothing.</summary>
    public void Back(Node current)
    {
        current.Active = false;
        Back();
    }

    public void Back()
    {
        if (MenuStack.Count > 0) MenuStack.Pop().Active = true;
    }

    /// <summary>Forgets <paramref name="panel"/> when it is the panel last remembered, without showing it again (a restart leaves the paused HUD behind).</summary>
    public void Forget(Node panel)
    {
        if (MenuStack.Count > 0 && MenuStack.Peek() == panel) MenuStack.Pop();
    }

    public void BackFromGamePlay()
    {
        MenuStack.Clear();
        loadingmenu.Active = true;
    }

    /// <summary>
    /// Switches off every panel of the holder but <paramref name="kept"/>: a mission's loading screen takes the whole
    /// screen, so nothing of the road that led to it (the main menu under the episodes, a dialog) outlives it.
    /// </summary>
    public void HideAllBut(Node kept)
    {
        var panels = Node.Children;
        for (int i = 0; i < panels.Count; i++)
            if (panels[i] != kept && panels[i].Active) panels[i].Active = false;
    }

    public void HideMenus()
    {
        mainmenu.Active = false;
        vehiclemenu.Active = false;
        settingmenu.Active = false;
        gameplayui.Active = false;
        pausemenu.Active = false;
        levelsmenu.Active = false;
        levelfail.Active = false;
        levelcomplete.Active = false;
    }

    public void showMenu()
    {
        if (!isReturnFromGamePlay)
        {
            mainmenu.Active = true;
            return;
        }
        mainmenu.Active = false;
        vehiclemenu.Active = true;
        settingmenu.Active = false;
        gameplayui.Active = false;
        pausemenu.Active = false;
        levelfail.Active = false;
        levelcomplete.Active = false;
    }
}
