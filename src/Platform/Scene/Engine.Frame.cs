using IslandHunter.Platform.Diagnostics;

namespace IslandHunter.Platform.Scene;

public sealed partial class Engine
{
    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds, in this order: before-first-tick steps; scene
    /// loading; fixed steps that fit the scaled elapsed time, each followed by the physics step and its contacts;
    /// frame steps; resumable tasks; due delayed calls; after-frame steps; render; GUI pass; end-of-frame removal
    /// of destroyed nodes and the preferences write.
    /// </summary>
    public void Step(float realDelta)
    {
        Clock.Advance(realDelta);
        SceneManager.Step();
        RunStarts();
        for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame(this);

        fixedAccumulator += Clock.DeltaTime;
        int fixedSteps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && fixedSteps < 8)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            fixedSteps++;
            Clock.InFixedStep = true;
            for (int i = 0, n = fixedList.Count; i < n; i++)
            {
                var c = fixedList[i];
                if (c.IsActiveAndEnabled && !c.NeedsStart) Run(c, "FixedUpdate", static x => x.FixedUpdate());
            }
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(this, Clock.FixedDeltaTime);
            Clock.InFixedStep = false;
        }
        if (fixedSteps == 8) fixedAccumulator = 0;

        RunStarts();
        for (int i = 0, n = updateList.Count; i < n; i++)
        {
            var c = updateList[i];
            if (c.IsActiveAndEnabled && !c.NeedsStart) Run(c, "Update", static x => x.Update());
        }
        for (int i = 0; i < systems.Count; i++) systems[i].Frame(this);
        Tasks.Step();
        Scheduler.Step();
        for (int i = 0, n = lateList.Count; i < n; i++)
        {
            var c = lateList[i];
            if (c.IsActiveAndEnabled && !c.NeedsStart) Run(c, "LateUpdate", static x => x.LateUpdate());
        }
        for (int i = 0; i < systems.Count; i++) systems[i].LateFrame(this);

        Renderer?.Render(this);
        RunGuiPass();
        Renderer?.Present(this);
        EndFrame();
    }

    /// <summary>One GUI pass: every active component's GUI step. The desktop may run it more than once a frame.</summary>
    public void RunGuiPass()
    {
        InGuiPass = true;
        try
        {
            for (int i = 0, n = guiList.Count; i < n; i++)
            {
                var c = guiList[i];
                if (c.IsActiveAndEnabled && !c.NeedsStart) Run(c, "OnGUI", static x => x.OnGUI());
            }
        }
        finally { InGuiPass = false; }
    }

    void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        for (int i = 0; i < startBatch.Count; i++) startBatch[i].RunStart();
        startBatch.Clear();
    }

    void EndFrame()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].EndFrame(this);
        if (compactPending || DestroyedThisFrame.Count > 0)
        {
            compactPending = false;
            fixedList.Compact();
            updateList.Compact();
            lateList.Compact();
            guiList.Compact();
            DestroyedThisFrame.Clear();
        }
        Preferences.FlushIfChanged();
    }
}
