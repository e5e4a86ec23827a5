/*
 * Hooks the UI into the engine: loading the assembly queues Install, which adds the frame systems,
 * the overlay provider and the reset handler.
 */
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>Installs the UI systems: layout and events before game code, layout again before drawing.</summary>
internal static class UiModule
{
#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    private static void Install()
    {
        // Removing first keeps a repeated install from subscribing the handler twice; removing an
        // absent handler does nothing.
        GameLoop.Resetting -= OnReset;
        GameLoop.Resetting += OnReset;
        GameLoop.AddSystem(FrameStage.Input, "ui.layout", UiLayout.Run, order: -100);
        // Comes after layout (-90 against -100), so taps are tested against current rectangles.
        GameLoop.AddSystem(FrameStage.Input, "ui.events", EventSystem.Process, order: -90);
        GameLoop.AddSystem(FrameStage.LateUpdate, "ui.layout", UiLayout.Run, order: 1000);
        Rendering.RenderPipeline.AddOverlayProvider("ui", UiRenderer.Fill);
    }

    private static void OnReset()
    {
        UiRegistry.Reset();
        EventSystem.ResetState();
    }
}
