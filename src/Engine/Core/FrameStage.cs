namespace AnimalDiner.Engine.Core;

/// <summary>Where an engine system runs within a frame (see <see cref="Component"/> for the component side).</summary>
public enum FrameStage
{
    /// <summary>After first-frame callbacks, before physics: input and the UI event system.</summary>
    Input,

    /// <summary>Once per physics step, after the components' physics callbacks: the physics world steps here.</summary>
    PhysicsStep,

    /// <summary>After every component's every-frame callback: tweens, animators, skeletons.</summary>
    Update,

    /// <summary>After every late-frame callback: cameras and renderer bookkeeping.</summary>
    LateUpdate,

    /// <summary>Drawing.</summary>
    Render,

    /// <summary>After destruction and scene switches: saving preferences and the like.</summary>
    EndOfFrame,
}
