using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class RenderWorldTests
{
    /// <summary>
    /// Cameras in drawing order by their clearing, "/half" for one over half the screen, "/target" for one that
    /// draws into a picture, and the first one whose picture the screen can still show.
    /// </summary>
    [Theory]
    [InlineData("Skybox Skybox Depth", 1)]
    [InlineData("Skybox SolidColor", 1)]
    [InlineData("Skybox Depth Nothing", 0)]
    [InlineData("Skybox Skybox/half", 0)]
    [InlineData("Skybox Skybox Skybox/target", 1)]
    [InlineData("Skybox Skybox/target", 0)]
    [InlineData("SolidColor/half Skybox Skybox/half Depth", 1)]
    [InlineData("", 0)]
    public void FirstShownOnScreen_IsTheLastFullScreenCameraThatClearsItsColour(string cameras, int first)
    {
        var list = new List<Camera>();
        foreach (var word in cameras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = word.Split('/');
            var camera = new Camera { ClearFlags = Enum.Parse<CameraClearFlags>(pieces[0]) };
            if (word.EndsWith("/half")) camera.Rect = new ViewportRect(0, 0, 0.5f, 1f);
            if (word.EndsWith("/target")) camera.TargetTexture = new Texture("map", 64, 64) { IsRenderTarget = true };
            list.Add(camera);
        }
        Assert.Equal(first, RenderWorld.FirstShownOnScreen(list));
    }
}
