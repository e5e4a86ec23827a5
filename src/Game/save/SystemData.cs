namespace AnimalDiner.Game.save;

/// <summary>The save's format version; a build with another version starts the save over.</summary>
public class SystemData
{
    public string? DataVersion = "1.0";
}
