/*
 * Checks that a menu clip which is not ready yet holds up no frames, that its music starts once it
 * is ready, and that music already playing is left alone.
 */
using IslandHunter.Game.Services;

namespace IslandHunter.Tests.Game.Menus;

public class MenuMusicTests
{
    /// <summary>The menu scene loaded, its first frame not yet run, with the menu music made once <paramref name="made"/> says so.</summary>
    static (MenuWorld W, SoundManager Sound) Menus(Func<bool> made)
    {
        // Made with load: false because loading through MenuWorld would run two frames before the
        // readiness check below could be swapped in.
        var w = new MenuWorld(load: false);
        w.World.Engine.SceneManager.Load("Menus");
        var sound = SoundManager.Instance;
        // Only the menu clip is held back. The delegate asks again at each call, so flipping the
        // test's captured bool takes effect on the next frame.
        sound.IsReady = clip => clip != sound.MenuBackgroundSound || made();
        return (w, sound);
    }

    [Fact]
    public void MenuMusic_StillBeingMade_FramesGoOnAndItStartsOnceMade()
    {
        bool made = false;
        var (w, sound) = Menus(() => made);
        using var _ = w;

        w.World.Step(3);
        Assert.False(sound.IsPlayingMenuMusic);

        made = true;
        w.World.Step();
        Assert.True(sound.IsPlayingMenuMusic);
    }

    [Fact]
    public void MenuMusic_TurnedOnByThePlayerBeforeItWasMade_IsNotStartedAgainFromTheTop()
    {
        bool made = false;
        var (w, sound) = Menus(() => made);
        using var _ = w;
        w.World.Step();
        sound.PlayMenuBackgroundSound();
        int voice = sound.BackgroundSource!.Voice;

        made = true;
        w.World.Step(2);
        Assert.Equal(voice, sound.BackgroundSource.Voice);
    }
}
