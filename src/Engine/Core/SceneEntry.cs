namespace AnimalDiner.Engine.Core;

/// <summary>A registered scene: its name, a category (game, demo, test) and the builder that creates its objects.</summary>
public sealed record SceneEntry(string Name, string Category, Action<Scene> Builder);
