namespace IslandHunter.Platform.Core;

public sealed partial class Engine
{
    /// <summary>At most this many physics steps run in one frame.</summary>
    public const int MaxFixedSteps = 8;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds. A frame is always this sequence; at each point
    /// marked (systems) the systems of the <see cref="Plan"/> run in their order:
    /// <list type="number">
    /// <item>the clock advances, a scene load in progress takes its next step, waiting before-first-tick steps run;</item>
    /// <item>(systems) begin frame: the devices are read, the pointer is routed to widgets;</item>
    /// <item>the fixed steps that fit the scaled elapsed time (at most <see cref="MaxFixedSteps"/>, the rest carried into
    /// the next frames): the components' physics steps, then (systems) the physics step and its contacts;</item>
    /// <item>(systems) the contacts still waiting, whether a fixed step ran or not;</item>
    /// <item>before-first-tick steps of components made meanwhile, the frame steps, then (systems) frame: tweens, clips, ad events;</item>
    /// <item>resumable tasks, due delayed calls, the after-frame steps, then (systems) late frame;</item>
    /// <item>render, GUI pass, present;</item>
    /// <item>(systems) end of frame (the preferences write, audio upkeep), then destroyed nodes and components leave their lists.</item>
    /// </list>
    /// </summary>
    public void Step(float realDelta)
    {
        Clock.Advance(realDelta);
        SceneManager.Step();
        RunStarts();
        for (int i = 0; i < systems.Length; i++) systems[i].BeginFrame(this);

        fixedAccumulator += Clock.DeltaTime;
        int fixedSteps = 0;
        while (Clock.TimeScale > 0 && fixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && fixedSteps < MaxFixedSteps)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            fixedSteps++;
            Clock.InFixedStep = true;
            for (int i = 0, n = physicsTickList.Count; i < n; i++)
            {
                var c = physicsTickList[i];
                if (c.IsRunning && !c.NeedsStart) Run(c, "PhysicsTick", static x => x.PhysicsTick());
            }
            for (int i = 0; i < systems.Length; i++) systems[i].FixedStep(this, Clock.FixedDeltaTime);
            Clock.InFixedStep = false;
        }
        // Time the cap left over is made up in the next frames; more than a frame's worth would never be caught up.
        if (fixedSteps == MaxFixedSteps) fixedAccumulator = MathF.Min(fixedAccumulator, MaxFixedSteps * Clock.FixedDeltaTime);
        for (int i = 0; i < systems.Length; i++) systems[i].AfterFixedSteps(this);

        RunStarts();
        for (int i = 0, n = tickList.Count; i < n; i++)
        {
            var c = tickList[i];
            if (c.IsRunning && !c.NeedsStart) Run(c, "Tick", static x => x.Tick());
        }
        for (int i = 0; i < systems.Length; i++) systems[i].Frame(this);
        Tasks.Step();
        Scheduler.Step();
        for (int i = 0, n = afterTickList.Count; i < n; i++)
        {
            var c = afterTickList[i];
            if (c.IsRunning && !c.NeedsStart) Run(c, "AfterTick", static x => x.AfterTick());
        }
        for (int i = 0; i < systems.Length; i++) systems[i].LateFrame(this);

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
                if (c.IsRunning && !c.NeedsStart) Run(c, "DrawGui", static x => x.DrawGui());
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
        for (int i = 0; i < systems.Length; i++) systems[i].EndFrame(this);
        for (int i = 0; i < DestroyedComponents.Count; i++) DestroyedComponents[i].Node.RemoveComponent(DestroyedComponents[i]);
        DestroyedComponents.Clear();
        if (compactPending || DestroyedThisFrame.Count > 0)
        {
            compactPending = false;
            physicsTickList.Compact();
            tickList.Compact();
            afterTickList.Compact();
            guiList.Compact();
            for (int i = 0; i < DestroyedThisFrame.Count; i++) DestroyedThisFrame[i].Detach();
            DestroyedThisFrame.Clear();
        }
    }
}
