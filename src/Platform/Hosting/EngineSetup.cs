/*
 * Builds a ready engine from what the host supplies. Create makes the data store, passes it to
 * Frame for the list of systems, and then registers and applies the window mode. That one store
 * serves both as the source of the window's preferences and as the last system of the frame. In
 * Frame, the position of each Add is part of the behaviour, and the text beside it gives the
 * dependency to check before moving it.
 */
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Platform.Hosting;

/// <summary>
/// Where an engine is put together: its systems in the order they run at every point of the frame, each with
/// the reason for its place, and the host's backends handed to the ones that use them.
/// </summary>
public static class EngineSetup
{
    /// <summary>Makes an engine (it becomes the current one) with every system of the frame and the host's backends.</summary>
    public static Engine Create(HostBackends host)
    {
        // Comes first because both the frame plan and the window mode are built on it.
        var store = new DataStore(host.Folder, host.Preferences);
        var engine = new Engine(Frame(host, store), host.Renderer, host.Platform);
        // Reads the same preferences object that the frame's last system looks after, so a second
        // store here would split the settings in two.
        var window = new WindowMode(store.Preferences, host.Window);
        engine.Services.Add(window);
        window.ApplyStored();
        return engine;
    }

    /// <summary>The systems of one engine's frame, in order.</summary>
    public static FramePlan Frame(HostBackends host, DataStore store)
    {
        // Kept in a variable because its navigator joins the plan as a system of its own and must
        // belong to this very UI.
        var ui = new UiSystem(host.TextMeasurer);
        // Each call makes new systems, apart from the store and an ad service given by the host,
        // so engines do not share input or physics state. The camera goes to the audio system as a
        // function, so the listener follows whichever camera is main when it is called, or is null
        // when there is none.
        return new FramePlan()
            .Add(new AutomationSystem(),
                "first: a script's keys, clicks and mouse motion are fed before the devices are read, as a player's would be")
            .Add(new InputState(),
                "before everything that reads input: UI routing, the components' steps and the physics steps all see this frame's keys and pointer")
            .Add(ui,
                "after input: a press reaches its widget before any frame step, so a button pressed this frame acts in this frame")
            .Add(ui.Navigator,
                "after UI routing: the keyboard focus moves only for what the pointer did not take; after the UI's late layout it finds the widgets where they are drawn")
            .Add(new Physics2D(),
                "in each fixed step after the components' physics steps; before the 3D world, as the HUD's 2D triggers need nothing of it")
            .Add(new PhysicsSystem(),
                "in each fixed step after the components' physics steps, so the forces and moves they made are simulated in the same step; its contacts then run")
            .Add(new TweenSystem(),
                "after the frame steps, so a tween started in one moves from this frame; before clips, which have the last word on the bones they pose")
            .Add(new AnimationSystem(),
                "after the frame steps and tweens: a clip poses what the scripts decided this frame, by the scaled time")
            .Add(host.Ads ?? new AdService(),
                "after the frame steps: ad events reach the game's handlers on the main loop, between the frame steps and the tasks, never inside a call")
            .Add(new RenderWorld(),
                "before the render: cameras switched on or off this frame are sorted again")
            .Add(new AudioSystem(host.Audio, () => Camera.Main?.Node),
                "at the end of the frame: placed sounds are heard from where the camera in use is after everything that moved it, and the device takes its frames after every step that could have played a sound")
            .Add(store,
                "last: the preferences store is written once, at the end of a frame in which it changed");
    }
}
