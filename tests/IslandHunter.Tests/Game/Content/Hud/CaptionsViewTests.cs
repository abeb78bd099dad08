/*
 * Plays sounds at places around the camera in a menu world and reads the text that the captions
 * view shows. HeardFrom places a source, plays the clip and steps the world, so a test can look at
 * the view straight afterwards. Captions.On decides whether a sound is shown, and it must be set
 * before the sound is played.
 */
using System.Numerics;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Game.Menus;

namespace IslandHunter.Tests.Game.Content.Hud;

/// <summary>The captions strip over the menus and the HUD, heard from the camera in use.</summary>
public sealed class CaptionsViewTests : IDisposable
{
    readonly MenuWorld w = new();
    readonly CaptionsView view;
    readonly Node ears;

    public CaptionsViewTests()
    {
        // The view and camera come from the MenuWorld, which exists by now because field
        // initialisers run before this body.
        view = Node.FindFirst<CaptionsView>()!;
        ears = Camera.Main!.Node;
    }

    public void Dispose() => w.Dispose();

    /// <summary>Plays a clip from a node at <paramref name="offset"/> from the camera, in the camera's own axes.</summary>
    void HeardFrom(AudioClip clip, Vector3 offset)
    {
        // The offset turns with the camera: -X is left, +X right and -Z behind, whichever way the
        // camera faces.
        var at = ears.Position + Vector3.Transform(offset, ears.Rotation);
        new Node("source") { Position = at }.AddComponent<AudioSource>().PlayOneShot(clip);
        w.World.Step(2);
    }

    [Fact]
    public void On_ACaptionedSound_ShowsWithItsSide_NewestAtTheBottom_ThenGoes()
    {
        Captions.On = true;
        HeardFrom(AnimalCalls.Alarm("deer"), new Vector3(-20, 0, 3));
        HeardFrom(AnimalCalls.Charge("boar"), new Vector3(0, 0, -12));
        HeardFrom(GameSounds.TimeWarning, Vector3.Zero);

        // Index 0 is the newest line and index 2 the oldest. The time warning is played at the
        // camera itself, so its caption names no side.
        Assert.Equal(new[] { "Ten seconds left", "Boar charging, behind", "Deer alarm call, left" }, view.Showing);
        Assert.True(view.Lines[2].Node.ActiveInTree);

        // Runs just past the showing time, counted from the last sound, so the older lines are due
        // to go as well.
        w.World.Run(CaptionsView.ShowSeconds + 0.1f);
        Assert.All(view.Showing, t => Assert.Equal("", t));
        Assert.False(view.Plates[0].Node.ActiveInTree);
    }

    [Fact]
    public void On_TheSameSoundAgain_KeepsItsOneLine()
    {
        Captions.On = true;
        HeardFrom(AnimalCalls.Alarm("deer"), new Vector3(20, 0, 3));
        w.World.Run(2f);
        HeardFrom(AnimalCalls.Alarm("deer"), new Vector3(20, 0, 3));
        w.World.Run(2f);

        // The repeat must not take a second line, so the other two stay empty.
        Assert.Equal(new[] { "Deer alarm call, right", "", "" }, view.Showing);
    }

    [Fact]
    public void Off_NothingShows_AndSoundsHeardWhileOffDoNotShowLater()
    {
        HeardFrom(AnimalCalls.Alarm("deer"), new Vector3(-20, 0, 3));
        Assert.All(view.Showing, t => Assert.Equal("", t));

        Captions.On = true;
        // Gives the view a chance to update with captions on; the earlier sound must be dropped,
        // not kept waiting.
        w.World.Step(2);
        Assert.All(view.Showing, t => Assert.Equal("", t));
        Assert.False(view.Plates[0].Node.ActiveInTree);
    }
}
