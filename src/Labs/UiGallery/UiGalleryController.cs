/*
 * Handles the gallery widgets' events and writes the results into its labels. UiGalleryScene fills
 * the public references while it builds the scene and binds widgets to the handlers by method
 * name. The page index is shared: the arrow handlers step it through GoTo, and the pager's
 * centring event sets it from the centred node, so dragging and the arrows continue from the same
 * page.
 */
using System.Globalization;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.UiGallery;

/// <summary>The gallery's handlers: counts clicks, shows slider, toggle, pager and stick values, opens and closes the dialog.</summary>
public class UiGalleryController : Component
{
    public Label clicksLabel = null!;
    public Label volumeLabel = null!;
    public Label pageLabel = null!;
    public Label stickLabel = null!;
    public Slider volume = null!;
    public CenterOnChild pager = null!;
    public VariableJoystick stick = null!;
    public Node dialog = null!;
    int clicks;
    int page;
    /// <summary>
    /// NaN equals nothing, so the first Tick writes the label even with the stick at 0, 0.
    /// </summary>
    float shownH = float.NaN, shownV = float.NaN;

    public void OnPlay() => clicksLabel.Text = "Clicks: " + (++clicks).ToString(CultureInfo.InvariantCulture);

    public void OpenDialog() => dialog.Active = true;

    public void CloseDialog() => dialog.Active = false;

    public void OnVolume() => volumeLabel.Text = volume.Value.ToString("F2", CultureInfo.InvariantCulture);

    public void OnToggle() { }

    public void OnPageCentred(Node centred)
    {
        page = centred.SiblingIndex;
        pageLabel.Text = "Centred: " + centred.Name;
    }

    public void PreviousPage() => GoTo(page - 1);

    public void NextPage() => GoTo(page + 1);

    void GoTo(int index)
    {
        var pages = pager.Node;
        if (pages.ChildCount == 0) return;
        // With five pages, stepping on from index 4 gives 5, which clamps back to 4.
        page = Math.Clamp(index, 0, pages.ChildCount - 1);
        pager.CenterOn(pages.GetChild(page));
    }

    protected override void Tick()
    {
        if (stick.Horizontal == shownH && stick.Vertical == shownV) return;
        shownH = stick.Horizontal;
        shownV = stick.Vertical;
        stickLabel.Text = string.Format(CultureInfo.InvariantCulture, "Stick {0:F2} {1:F2}", shownH, shownV);
    }
}
