namespace AnimalDiner.Game.services;

/// <summary>Opens an already validated https or mailto address outside the game.</summary>
public interface ILinkOpener
{
    void Open(Uri link);
}
