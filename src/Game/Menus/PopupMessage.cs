using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The pop-up message: set <see cref="message"/> and activate the node, or call <see cref="showMessage"/>.</summary>
public class PopupMessage : Component
{
    public Label messageLbl = null!;
    public string message = "";

    public void showMessage(string msg)
    {
        message = msg;
        Node.Active = true;
        messageLbl.Text = message;
    }

    protected override void OnActivate() => messageLbl.Text = message;

    public void Ok() => Node.Active = false;
}
