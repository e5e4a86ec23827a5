namespace AnimalDiner.Game.autoplay;

/// <summary>A scene did not progress within its time bound; the message names the scene and what was awaited.</summary>
public sealed class AutoplayStuckException : Exception
{
    public AutoplayStuckException(string scene, string waitingFor, float seconds)
        : base($"autoplay stuck in scene \"{scene}\": waited {seconds:0.#} s for {waitingFor}")
    {
        Scene = scene;
        WaitingFor = waitingFor;
    }

    public string Scene { get; }

    public string WaitingFor { get; }
}
