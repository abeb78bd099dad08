using IslandHunter.Platform.Ui;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The three shared modal dialogs: the pop-up message, the yes/no question, and the two-step rate dialog.</summary>
public static class DialogsBuilder
{
    public static Node BuildPopup(Node holder)
    {
        var (dialog, box) = UiKit.Dialog(holder, "PopupMsg", 620, 300);
        dialog.AddComponent<ModalPanel>();
        var popup = dialog.AddComponent<PopupMessage>();
        popup.messageLbl = UiKit.Text(box, "messageLbl", "", MenuTheme.Body + 4, 0, 40, 560, MenuTheme.Ink, depth: 53);
        popup.messageLbl.Wrap = true;
        UiKit.Button(box, "Ok", "OK", popup, nameof(PopupMessage.Ok), 0, -90, 200, 64, depth: 53);
        return dialog;
    }

    public static Node BuildConfirmation(Node holder)
    {
        var (dialog, box) = UiKit.Dialog(holder, "ConfirmationMessage", 660, 320);
        dialog.AddComponent<ModalPanel>();
        var confirm = dialog.AddComponent<ConfirmMessage>();
        confirm.messageLbl = UiKit.Text(box, "messageLbl", "", MenuTheme.Body + 4, 0, 50, 600, MenuTheme.Ink, depth: 53);
        confirm.messageLbl.Wrap = true;
        UiKit.Button(box, "Yes", "YES", confirm, nameof(ConfirmMessage.Yes), -130, -90, 200, 64, MenuTheme.Palm, depth: 53);
        UiKit.Button(box, "No", "NO", confirm, nameof(ConfirmMessage.No), 130, -90, 200, 64, MenuTheme.Ember, depth: 53);
        return dialog;
    }

    public static Node BuildRate(Node holder)
    {
        var (dialog, box) = UiKit.Dialog(holder, "RatePopup", 700, 360);
        dialog.AddComponent<ModalPanel>();
        var rate = dialog.AddComponent<RateMessage>();

        rate.step1 = UiKit.Child(box, "step1");
        UiKit.Text(rate.step1, "Question", "Enjoying Island Hunter?", MenuTheme.Heading, 0, 80, 640, MenuTheme.Ink, depth: 53);
        UiKit.Button(rate.step1, "YES", "YES!", rate, nameof(RateMessage.YES), -130, -90, 200, 64, MenuTheme.Palm, depth: 53);
        UiKit.Button(rate.step1, "NO", "NOT REALLY", rate, nameof(RateMessage.NO), 130, -90, 200, 64, MenuTheme.Ember, depth: 53);
        rate.step1.Active = false;

        rate.step2 = UiKit.Child(box, "step2");
        UiKit.Text(rate.step2, "Question", "Rate us 5 stars!", MenuTheme.Heading, 0, 90, 640, MenuTheme.Ink, depth: 53);
        UiKit.Text(rate.step2, "Body", "A good rating helps us bring new islands to hunt.", MenuTheme.Body, 0, 20, 620, MenuTheme.Ink, depth: 53).Wrap = true;
        UiKit.Button(rate.step2, "RateUs", "RATE NOW", rate, nameof(RateMessage.RateUs), -130, -100, 220, 64, MenuTheme.Palm, depth: 53);
        UiKit.Button(rate.step2, "Later", "LATER", rate, nameof(RateMessage.Later), 130, -100, 220, 64, depth: 53);
        return dialog;
    }
}
