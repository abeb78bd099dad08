using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The buttons of the menus by their weight: text buttons (with an optional glyph) and icon buttons.</summary>
public static partial class UiKit
{
    public static Color Colour(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => MenuTheme.Go,
        ButtonStyle.Quiet => MenuTheme.Quiet,
        ButtonStyle.Danger => MenuTheme.Ember,
        _ => MenuTheme.Sunset,
    };

    /// <summary>
    /// A text button of <paramref name="style"/>, its caption "Label" bold and large on a primary button; with
    /// <paramref name="icon"/> a glyph "Icon" leads the caption in a centred row.
    /// </summary>
    public static Node TextButton(Node parent, string name, string caption, Component target, string method,
        float w, float h, ButtonStyle style, string? icon = null, int depth = 4)
    {
        var node = Button(parent, name, "", target, method, 0, 0, w, h, Colour(style), depth: depth);
        float size = style == ButtonStyle.Primary && h >= 80 ? MenuTheme.Title : MenuTheme.Body;
        if (icon is not null)
        {
            Lay<RowLayout>(node, 12);
            Image(node, "Icon", icon, 0, 0, size * 1.1f, size * 1.1f, MenuTheme.Cream, depth: 1);
        }
        var label = Text(node, "Label", caption, size, 0, 0, w - 16, MenuTheme.Cream, depth: 1);
        label.Bold = style == ButtonStyle.Primary || size >= MenuTheme.Heading;
        label.Shadow = style == ButtonStyle.Primary;
        if (icon is not null) Fit(label);
        return node;
    }

    /// <summary>
    /// A square icon button: a rounded plate of <paramref name="style"/> with the white glyph "Icon" tinted cream;
    /// with a <paramref name="caption"/> the small label "Label" hangs under it, outside the pressable square.
    /// </summary>
    public static Node IconButton(Node parent, string name, string icon, Component target, string method,
        float size, ButtonStyle style, string caption = "", int depth = 4)
    {
        var node = Button(parent, name, "", target, method, 0, 0, size, size, Colour(style), depth: depth);
        Image(node, "Icon", icon, 0, 0, size * 0.56f, size * 0.56f, MenuTheme.Cream, depth: 1);
        if (caption.Length > 0)
        {
            var label = Text(node, "Label", caption, MenuTheme.Small - 2, 0, -(size / 2 + 18), size + 60, MenuTheme.Cream, depth: 1);
            label.Outline = true;
            label.OutlineWidth = 2;
            label.EffectColor = new Color(0.12f, 0.07f, 0.03f, 0.9f);
        }
        return node;
    }
}
