namespace IslandHunter.Platform.Core;

/// <summary>
/// A piece of the engine that takes part in every frame beside the components: input, physics, UI events,
/// tweens, audio. Systems run in ascending <see cref="Order"/> at each point of the frame.
/// </summary>
public interface IEngineSystem
{
    int Order => 0;

    /// <summary>Before the fixed steps: read input devices, route pointer events.</summary>
    void BeginFrame(Engine engine) { }

    /// <summary>After the components' physics steps: simulate, then deliver contacts.</summary>
    void FixedStep(Engine engine, float dt) { }

    /// <summary>After the frame's fixed steps, whether any ran or not: contacts still waiting are delivered.</summary>
    void AfterFixedSteps(Engine engine) { }

    /// <summary>After the components' frame steps.</summary>
    void Frame(Engine engine) { }

    /// <summary>After the components' after-frame steps, before rendering.</summary>
    void LateFrame(Engine engine) { }

    /// <summary>After the GUI pass, before destroyed nodes are removed.</summary>
    void EndFrame(Engine engine) { }
}

/// <summary>The renderer's hook into the frame: draw the cameras, then, after the GUI pass, show the frame.</summary>
public interface IRenderHook
{
    void Render(Engine engine);
    void Present(Engine engine);
}
