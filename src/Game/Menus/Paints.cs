/*
 * Fills a pager with one button per paint of a car and turns centring into selection. SetData
 * rebuilds the buttons and, after a delay, has the current paint centred; the scroller calls
 * onCenter, which records selectedPaint, stores an unlocked paint as current and previews the
 * colour. BuyPaint then acts on selectedPaint, so button order and the car's Paints must keep the
 * same indices.
 */
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The paints panel: a pager of paint buttons for the vehicle on show. The centred paint is previewed on the
/// vehicle (except the first centring after a fill); a locked one offers the buy button.
/// </summary>
public class Paints : Component
{
    public Template PaintButtonObj = null!;
    public Node ParentPanel = null!;
    public Node BuyBtn = null!;
    Car currenctCar = null!;
    readonly List<Node> colors = new();
    public int selectedPaint;
    public bool IsPaintLoading = true;

    /// <summary>The paint buttons of the last fill, in paint order.</summary>
    public IReadOnlyList<Node> PaintNodes => colors;

    public Car CurrentCar => currenctCar;

    protected override void OnStart()
    {
        var scroller = ParentPanel.GetComponent<CenterOnChild>();
        if (scroller is not null) scroller.OnCenterCallback = onCenter;
    }

    public void SetData(Car car)
    {
        foreach (var node in colors) Node.Destroy(node);
        colors.Clear();
        currenctCar = car;
        for (int i = 0; i < car.Paints.Length; i++)
        {
            var button = PaintButtonObj.Spawn(Vector3.Zero, Node.Rotation);
            button.Name = "Paint" + i;
            button.Active = true;
            colors.Add(button);
            button.SetParent(ParentPanel, true);
            button.LocalScale = Vector3.One;
            var pb = button.GetComponent<PaintButton>()!;
            pb.SetData(car.Paints[i]);
            pb.index = i;
        }
        ParentPanel.GetComponent<Grid>()?.Reposition();
        IsPaintLoading = true;
        CallLater(nameof(SetCurrentPaintCenter), 0.5f);
        ParentPanel.LocalPosition = new Vector3(0, 42, 0);
    }

    public void BuyPaint()
    {
        // When the purchase is refused, nothing is saved or redrawn and the buy button stays.
        if (!currenctCar.BuyPaint(selectedPaint)) return;
        UserData.Instance.SavePlayerData();
        colors[selectedPaint].GetComponent<PaintButton>()!.SetData(currenctCar.Paints[selectedPaint]);
        AllMenus.Instance.vehiclemenu.GetComponent<VehicleSelectionData>()?.UpdateAssets();
        BuyBtn.Active = false;
        MenuFeedback.Unlocked(colors[selectedPaint]);
    }

    public void onCenter(Node node)
    {
        var button = node.GetComponent<PaintButton>();
        if (button is null) return;
        // The lock icon stands for the paint's lock here, so a purchase must run SetData on the
        // button before it is centred again.
        BuyBtn.Active = button.lockSprite.Active;
        selectedPaint = button.index;
        if (!button.paint.IsLocked)
        {
            currenctCar.CurrentPaint = button.index;
            currenctCar.StoreCurrentPaint();
        }
        // The first centring after a fill only clears the flag and leaves the car's look alone.
        // From the second on even a locked paint is previewed, though it is not stored.
        if (!IsPaintLoading) currenctCar.ApplyPaint(button.colorSprite.Color);
        IsPaintLoading = false;
    }

    public void SetCurrentPaintCenter()
    {
        ParentPanel.GetComponent<CenterOnChild>()?.CenterOn(colors[currenctCar.CurrentPaint]);
    }
}
