/*
 * Lets tests check callback order by comparing one list of "label:callback" strings. Components
 * that share a list are told apart by Label, and OnFrameAction lets a test act in the middle of a
 * frame.
 */
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle callback it receives into a shared list.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Until a test assigns the shared list, entries go to this private one and are not seen.
    /// </summary>
    public List<string> Calls { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnFrameAction { get; set; }

    protected internal override void OnCreated() => Calls.Add(Label + ":created");

    protected internal override void OnEnabled() => Calls.Add(Label + ":enabled");

    protected internal override void OnDisabled() => Calls.Add(Label + ":disabled");

    protected internal override void OnFirstFrame() => Calls.Add(Label + ":first");

    protected internal override void OnPhysicsStep() => Calls.Add(Label + ":physics");

    protected internal override void OnFrame()
    {
        // Recorded before the action runs, so anything the action causes is listed after it.
        Calls.Add(Label + ":frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnLateFrame() => Calls.Add(Label + ":late");

    protected internal override void OnDestroyed() => Calls.Add(Label + ":destroyed");
}
