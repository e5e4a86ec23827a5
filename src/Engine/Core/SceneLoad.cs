namespace AnimalDiner.Engine.Core;

/// <summary>The handle of an asynchronous scene load; done one frame after it was asked for.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 until the new scene is in place, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public event Action<SceneLoad>? Completed;

    internal int RequestedFrame { get; set; }

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
