using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The yes/no question. A caller sets <see cref="caller"/> to its own node and <see cref="message"/>, then
/// activates the dialog; Yes sends "confirmed" to the caller's node, No only closes.
/// </summary>
public class ConfirmMessage : Component
{
    public Label messageLbl = null!;
    public string message = "";
    public Node? caller;

    protected override void OnActivate() => messageLbl.Text = message;

    public void Yes()
    {
        SoundManager.Instance.PlayButtonPressSound();
        caller?.Send("confirmed");
        Node.Active = false;
    }

    public void No()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Node.Active = false;
    }
}
