namespace AnimalDiner.Engine.Rendering;

/// <summary>A released texture was handed to the renderer: something still draws a picture its owner let go of.</summary>
public sealed class ReleasedTextureException : InvalidOperationException
{
    public ReleasedTextureException(string textureName)
        : base($"released texture drawn: {textureName}")
    {
        TextureName = textureName;
    }

    public string TextureName { get; }
}
