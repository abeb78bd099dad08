/*
 * Records the order of the steps inside a single frame and compares it with a fixed list.
 * FrameProbe, ClickRelay and RenderProbe all write into one shared journal, each from a different
 * part of the engine: component steps, contacts, a tween, a clip, a task, a delayed call, the UI
 * and the renderer. A first frame gets everything started; the journal is then cleared, input and
 * colliders are added, and the second frame is the one compared.
 */
using System.Numerics;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Tweening;
using IslandHunter.Tests.Platform.Ui;
using IslandHunter.Tests.Support;
using PointerInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Platform.Core;

/// <summary>
/// One frame with one of everything that takes part in it: what runs first decides what each step sees (a
/// script's keys, a tween over a clip's pose, contacts before the frame steps), so the order is pinned here.
/// </summary>
public class FrameOrderTests
{
    /// <summary>Writes each step and each system's visible effect into the journal, once per run of equal entries.</summary>
    sealed class FrameProbe : Component, ITriggerContacts, ITrigger2DContacts
    {
        public List<string> Journal = null!;

        public void Note(string entry) => Write(Journal, entry);

        protected internal override void PhysicsTick() => Note(PointerInput.GetKeyDown("K") ? "physics tick (sees K)" : "physics tick");
        protected internal override void Tick() => Note("tick");
        protected internal override void AfterTick() => Note("after tick");
        protected internal override void DrawGui() => Note("gui");
        public void OnTriggerBegin(Collider other) => Note("3d contact");

        public void OnTriggerBegin2D(BoxCollider2D other) => Note("2d contact");
        void OnTween(float value) => Note("tween");
        void Delayed() => Note("delayed call");

        public System.Collections.IEnumerator Task()
        {
            while (true) { Note("task"); yield return null; }
        }
    }

    static void Write(List<string> journal, string entry)
    {
        // Only neighbouring repeats are dropped. A step that runs four times in a row gives one
        // entry, but one that comes back after another step is written again and breaks the
        // expected list.
        if (journal.Count == 0 || journal[^1] != entry) journal.Add(entry);
    }

    sealed class RenderProbe(List<string> journal) : IRenderHook
    {
        public void Render(Engine engine) => Write(journal, "render");
        public void Present(Engine engine) => Write(journal, "present");
    }

    [Fact]
    public void Frame_RunsInputUiPhysicsScriptsTweensClipsTasksCallsAndRender_InThisOrder()
    {
        var journal = new List<string>();
        using var w = new TestWorld(host: new HostBackends { Renderer = new RenderProbe(journal) });
        var probe = new Node("Probe").AddComponent(new FrameProbe { Journal = journal });

        // The procedural track serves as a hook: sampling the clip calls the lambda, which notes
        // the moment, while the identity rotation leaves the pose plain.
        var clip = new AnimationClip("Spin", 1f).With(ClipTrack.Procedural("", t => { probe.Note("animation"); return Quaternion.Identity; }));
        var player = new Node("Clip").AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play("Spin");
        // Ten seconds is far longer than the two frames, so the tween is still running in the
        // recorded one. It finds OnTween by its name, so renaming that method breaks the test.
        Tween.ValueTo(probe.Node, 0, 1, 10f, "OnTween");


        UiKit.Box(UiKit.Root().Node, "Button", 200, 100).Node.AddComponent(new ClickRelay(probe));

        probe.StartTask(probe.Task());
        // With a period of 5 ms the call is due several times in a 20 ms frame; the journal folds
        // those runs into one entry.
        probe.CallEvery("Delayed", 0f, 0.005f);
        // A frame of 0.02 s matches the 20 ms physics step, so physics has a step to run in each
        // of the two frames.
        w.Step(1, 0.02f);

        journal.Clear();
        // Contacts begin in the recorded frame: the colliders meet for the first time there.
        probe.Node.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        new Node("Visitor").AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f });
        probe.Node.AddComponent<BoxCollider2D>().IsTrigger = true;
        new Node("Coin2D").AddComponent<BoxCollider2D>();
        PointerInput.State.SetKey("K", true);
        // Press and release are both set before the frame starts, so one frame has to see a whole
        // click. The point is the centre of the button made above.
        PointerInput.State.SetPointer(UiKit.Screen(0, 0), true);
        PointerInput.State.SetPointer(UiKit.Screen(0, 0), false);
        w.Step(1, 0.02f);

        Assert.Equal(new[]
        {
            "ui click",
            "physics tick (sees K)",
            "2d contact",
            "3d contact",
            "tick",
            "tween",
            "animation",
            "task",
            "delayed call",
            "after tick",
            "render",
            "gui",
            "present",
        }, journal);
    }

    sealed class ClickRelay(FrameProbe probe) : Component
    {
        void OnClick() => probe.Note("ui click");
    }
}
