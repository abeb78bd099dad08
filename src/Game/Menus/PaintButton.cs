/*
 * Shows one paint's colour, lock and price, and answers a press on a locked one with a price hint.
 * Paints calls SetData on each fill and again after a purchase, as nothing here watches the paint
 * for changes.
 */
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>One paint of the paints list: its colour, and its lock and price while locked.</summary>
public class PaintButton : Component
{
    public Sprite colorSprite = null!;
    public Node lockSprite = null!;
    public Label priceLabel = null!;
    public Sprite priceSprite = null!;
    public int index;
    public Car.Paint paint = null!;

    public void SetData(Car.Paint paint)
    {
        this.paint = paint;
        colorSprite.Color = paint.color;
        lockSprite.Active = paint.IsLocked;
        priceLabel.Node.Active = paint.IsLocked;
        Utility.SetPrice(priceSprite, priceLabel, paint.Price);
    }

    public void OnClick()
    {
        SoundManager.Instance.PlayButtonPressSound();
        // The pattern also fails on null, so without a paint a press only plays the sound.
        if (paint is { IsLocked: true }) MenuFeedback.Locked(Node, MenuFeedback.PriceText(paint.Price, "Buy it"));
    }
}
