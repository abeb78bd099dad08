namespace IslandHunter.Platform.Core;

/// <summary>
/// A piece of the engine that takes part in every frame beside the components: input, UI events, physics,
/// tweens, clips, audio, the preferences store. An engine's systems are listed once, in order, in its
/// <see cref="FramePlan"/>; at each point of the frame they run in that order.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Once, when the engine is made, in the plan's order.</summary>
    void Attach(Engine engine) { }

    /// <summary>Before the fixed steps: read input devices, route pointer events.</summary>
    void BeginFrame(Engine engine) { }

    /// <summary>After the components' physics steps: simulate, then deliver contacts.</summary>
    void FixedStep(Engine engine, float dt) { }

    /// <summary>After the frame's fixed steps, whether any ran or not: contacts still waiting are delivered.</summary>
    void AfterFixedSteps(Engine engine) { }

    /// <summary>After the components' frame steps, before resumable tasks and delayed calls.</summary>
    void Frame(Engine engine) { }

    /// <summary>After the components' after-frame steps, before rendering.</summary>
    void LateFrame(Engine engine) { }

    /// <summary>After the GUI pass, before destroyed nodes are removed from their lists.</summary>
    void EndFrame(Engine engine) { }

    /// <summary>When the engine is disposed, after every scene is unloaded, in the plan's order.</summary>
    void Shutdown(Engine engine) { }
}

/// <summary>The renderer's hook into the frame: draw the cameras, then, after the GUI pass, show the frame.</summary>
public interface IRenderHook
{
    void Render(Engine engine);
    void Present(Engine engine);
}
