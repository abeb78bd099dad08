using IslandHunter.Game.Services;

namespace IslandHunter.Tests.Game.Menus;

public class MenuMusicTests
{
    [Fact]
    public void MenuMusic_StillBeingMade_FramesGoOnAndItStartsOnceMade()
    {
        using var w = new MenuWorld(load: false);
        w.World.Engine.SceneManager.Load("Menus");
        var sound = SoundManager.Instance;
        bool made = false;
        sound.IsReady = clip => clip != sound.MenuBackgroundSound || made;

        w.World.Step(3);
        Assert.False(sound.IsPlayingMenuMusic);

        made = true;
        w.World.Step();
        Assert.True(sound.IsPlayingMenuMusic);
    }

    [Fact]
    public void MenuMusic_TurnedOnByThePlayerBeforeItWasMade_IsNotStartedAgainFromTheTop()
    {
        using var w = new MenuWorld(load: false);
        w.World.Engine.SceneManager.Load("Menus");
        var sound = SoundManager.Instance;
        bool made = false;
        sound.IsReady = _ => made;
        w.World.Step();
        sound.PlayMenuBackgroundSound();
        int voice = sound.BackgroundSource!.Voice;

        made = true;
        w.World.Step(2);
        Assert.Equal(voice, sound.BackgroundSource.Voice);
    }
}
