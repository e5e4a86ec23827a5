namespace AnimalDiner.Game.scenes;

/// <summary>
/// Marks a static method <c>void Build(Scene scene)</c> as the builder of a named scene, so each scene file
/// registers itself and no central list has to be edited.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class GameSceneAttribute : Attribute
{
    public GameSceneAttribute(string name, string category = "game")
    {
        Name = name;
        Category = category;
    }

    public string Name { get; }

    /// <summary>"game" for the game's own scenes, "demo" for engine showcases, "test" for test-only scenes.</summary>
    public string Category { get; }
}
