namespace AnimalDiner.Game.autoplay;

/// <summary>Marks an <see cref="ISceneBot"/> as the player of the named scenes.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SceneBotAttribute : Attribute
{
    public SceneBotAttribute(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
}
