using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The pop-up message: set <see cref="message"/> and activate the node, or call <see cref="showMessage"/>.
/// "Not Enough Coins" also shows <see cref="offers"/> in its button row, where videos can be had: the way to the
/// coin shop and the free-coins video.
/// </summary>
public class PopupMessage : Component
{
    public Label messageLbl = null!;
    public string message = "";

    /// <summary>Shown beside Ok while the message is "Not Enough Coins".</summary>
    public Node? offers;

    /// <summary>The coin shop that <see cref="Shop"/> opens.</summary>
    public Node? shopmenu;

    public void showMessage(string msg)
    {
        message = msg;
        Node.Active = true;
        messageLbl.Text = message;
        ShowOffers();
    }

    protected override void OnActivate()
    {
        messageLbl.Text = message;
        ShowOffers();
    }

    void ShowOffers() => offers?.Active = message == GameConstants.OutOfCoinMessage && AdsManager.HasFill;

    public void Ok() => Node.Active = false;

    /// <summary>Closes the message and opens the coin shop over the panel that asked.</summary>
    public void Shop()
    {
        SoundManager.Instance.PlayButtonPressSound();
        Node.Active = false;
        shopmenu?.Active = true;
    }
}
