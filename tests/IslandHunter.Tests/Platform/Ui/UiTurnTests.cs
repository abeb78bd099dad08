using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class UiTurnTests
{
    // A panel centred at (740, 360) on screen, turned by the angle; its child sits 50 px to its right (before
    // the turn) and turns about the panel's centre with it: counter-clockwise on the screen for a positive angle.
    [Theory]
    [InlineData(0f, 790f, 360f)]
    [InlineData(90f, 740f, 310f)]
    [InlineData(180f, 690f, 360f)]
    [InlineData(-90f, 740f, 410f)]
    public void Child_OfATurnedParent_TurnsAboutTheParentsCentre(float degrees, float x, float y)
    {
        using var w = new TestWorld();
        var root = Root();
        var panel = Widget<Sprite>(root.Node, "panel", 200, 200, new(100, 0));
        panel.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
        var dot = Widget<Sprite>(panel.Node, "dot", 10, 10, new(50, 0));
        // The same offset under a plain node (no widget) turned with the panel.
        var holder = new Node("holder");
        holder.SetParent(panel.Node, false);
        var inner = Widget<Sprite>(holder, "inner", 10, 10, new(50, 0));
        w.Step();

        Assert.Equal(new Vector2(x, y), Center(dot.ScreenRect), new Tolerance());
        Assert.Equal(new Vector2(x, y), Center(inner.ScreenRect), new Tolerance());
        Assert.Equal(new Vector2(740, 360), Center(panel.ScreenRect), new Tolerance());
    }

    static Vector2 Center(UiRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
