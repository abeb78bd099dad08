/*
 * Builds the node trees of three modal dialogs and returns each root to the caller. Every public
 * method starts from the shared Dialog helper, adds a ModalPanel and its own message component to
 * the root, then fills the box from top to bottom. The component goes on before the buttons,
 * because each button is bound to it by method name. Labels and step nodes are stored in the
 * component's fields, so it can reach them later.
 */
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The three shared modal dialogs: the pop-up message, the yes/no question, and the two-step rate dialog.
/// Each is a box that fits its text, with its buttons in a row under it, the one that goes ahead in green.
/// </summary>
public static class DialogsBuilder
{
    /// <summary>
    /// Passed to the text, stars and buttons of all three dialogs, so a widget added here should
    /// pass it too.
    /// </summary>
    const int Depth = 53;

    public static Node BuildPopup(Node holder)
    {
        // The width given here must match the one given to Message, which derives the label's
        // width from it.
        var (dialog, box) = Dialog(holder, "PopupMsg", 620);
        dialog.AddComponent<ModalPanel>();
        var popup = dialog.AddComponent<PopupMessage>();
        popup.messageLbl = Message(box, 620);
        var buttons = UiKit.Row(box, "Buttons", 24);
        UiKit.TextButton(buttons, "Ok", "OK", popup, nameof(PopupMessage.Ok), 200, 64, ButtonStyle.Primary, depth: Depth);
        return dialog;
    }

    public static Node BuildConfirmation(Node holder)
    {
        var (dialog, box) = Dialog(holder, "ConfirmationMessage", 660);
        dialog.AddComponent<ModalPanel>();
        var confirm = dialog.AddComponent<ConfirmMessage>();
        confirm.messageLbl = Message(box, 660);
        var buttons = UiKit.Row(box, "Buttons", 24);
        UiKit.TextButton(buttons, "No", "NO", confirm, nameof(ConfirmMessage.No), 200, 64, ButtonStyle.Quiet, depth: Depth);
        UiKit.TextButton(buttons, "Yes", "YES", confirm, nameof(ConfirmMessage.Yes), 200, 64, ButtonStyle.Primary, depth: Depth);
        return dialog;
    }

    public static Node BuildRate(Node holder)
    {
        var (dialog, box) = Dialog(holder, "RatePopup", 700);
        dialog.AddComponent<ModalPanel>();
        var rate = dialog.AddComponent<RateMessage>();

        // Both steps are columns in the same box, kept in the component's fields so that each can
        // be shown or hidden as a whole.
        rate.step1 = UiKit.Column(box, "step1", 28);
        Heading(rate.step1, "Enjoying Island Hunter?");
        var answers = UiKit.Row(rate.step1, "Buttons", 24);
        UiKit.TextButton(answers, "NO", "NOT REALLY", rate, nameof(RateMessage.NO), 220, 64, ButtonStyle.Quiet, depth: Depth);
        UiKit.TextButton(answers, "YES", "YES!", rate, nameof(RateMessage.YES), 220, 64, ButtonStyle.Primary, depth: Depth);
        rate.step1.Active = false;

        rate.step2 = UiKit.Column(box, "step2", 22);
        Heading(rate.step2, "Rate us 5 stars!");
        var stars = UiKit.Row(rate.step2, "Stars", 8);
        // Names run from Star1 to Star5; the positions stay 0 because the row places them.
        for (int i = 1; i <= 5; i++) UiKit.Image(stars, "Star" + i, "star", 0, 0, 44, 44, depth: Depth);
        var body = UiKit.Text(rate.step2, "Body", "A good rating helps us bring new islands to hunt.", MenuTheme.Body, 0, 0, 600, MenuTheme.Ink, depth: Depth);
        body.Wrap = true;
        UiKit.Item(body.Node, SizeRule.Fixed, SizeRule.Fit);
        var later = UiKit.Row(rate.step2, "Buttons", 24);
        UiKit.TextButton(later, "Later", "LATER", rate, nameof(RateMessage.Later), 220, 64, ButtonStyle.Quiet, depth: Depth);
        UiKit.TextButton(later, "RateUs", "RATE NOW", rate, nameof(RateMessage.RateUs), 220, 64, ButtonStyle.Primary, depth: Depth);
        return dialog;
    }

    /// <summary>The dimmed blocker and its box "Box": a column that fits its content, at least a third of the screen high.</summary>
    static (Node Dialog, Node Box) Dialog(Node holder, string name, float width)
    {
        var (dialog, box) = UiKit.Dialog(holder, name, width, 10);
        dialog.GetComponent<Sprite>()!.Color = MenuTheme.Dim.WithAlpha(0.8f);
        UiKit.Lay<ColumnLayout>(box, 28, new UiPadding(30, 36));
        // The width stays as given while the height follows the content, but never drops below
        // 250, so a one-line message still gets a full box.
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit).MinHeight = 250;
        return (dialog, box);
    }

    static Label Message(Node box, float width)
    {
        // The 60 is the box's side padding of 30 taken twice: a 620 box leaves 560 for text.
        var label = UiKit.Text(box, "messageLbl", "", MenuTheme.Body + 4, 0, 0, width - 60, MenuTheme.Ink, depth: Depth);
        label.Wrap = true;
        // With the width fixed and wrapping on, a longer message adds lines, and the box grows
        // with it.
        UiKit.Item(label.Node, SizeRule.Fixed, SizeRule.Fit);
        return label;
    }

    static void Heading(Node parent, string text)
    {
        var label = UiKit.Words(parent, "Question", text, MenuTheme.Heading, MenuTheme.Ink, depth: Depth);
        label.Shadow = false;
    }
}
