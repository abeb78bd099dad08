using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;
using Xunit;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>Faults that only show on screen: widgets the layout skips, and pictures the atlas does not hold.</summary>
public class MenuLayoutTests
{
    /// <summary>The menu scene with the garage open, so the paint buttons of the first vehicle exist too.</summary>
    static MenuWorld GarageWorld()
    {
        var w = new MenuWorld();
        w.Click("mainmenu/Play");
        w.World.Step(40);
        return w;
    }

    /// <summary>A grid only places its node's children and never needs laying out, so it may share a node with a pager.</summary>
    [Fact]
    public void MenuScene_EveryNode_HoldsAtMostOneWidgetBesidesAGrid()
    {
        using var w = GarageWorld();
        var crowded = new List<string>();
        foreach (var node in Under(w.Menus.Node))
        {
            int widgets = 0;
            foreach (var widget in node.GetComponents<Widget>())
                if (widget is not Grid) widgets++;
            if (widgets > 1) crowded.Add(node.Path);
        }
        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }

    [Fact]
    public void MenuScene_EverySpriteName_IsInTheAtlas()
    {
        using var w = GarageWorld();
        var missing = new List<string>();
        foreach (var sprite in w.Menus.Node.GetComponentsInChildren<Sprite>(includeInactive: true))
            if (sprite.SpriteName.Length > 0 && !SpriteAtlas.Contains(sprite.SpriteName)) missing.Add($"{sprite.Node.Path}: {sprite.SpriteName}");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("settingmenu/SoundSlider", 0.3f)]
    [InlineData("settingmenu/MusicSlider", 0.8f)]
    public void SettingsSlider_ValueSet_FillAndThumbFollowAfterLayout(string path, float value)
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Settings");
        var slider = w.Get<Slider>(path);
        slider.Value = value;
        w.World.Step();
        Assert.Equal(value, slider.Foreground!.FillAmount, 3);
        Assert.Equal((value - 0.5f) * slider.Width, slider.Thumb!.Node.LocalPosition.X, 2);
    }

    static IEnumerable<Node> Under(Node root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var n in Under(child)) yield return n;
    }
}
