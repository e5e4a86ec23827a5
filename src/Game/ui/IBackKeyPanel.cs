namespace AnimalDiner.Game.ui;

/// <summary>
/// A panel that the back key closes before it reaches the exit dialog: the dialog offers the key to every
/// panel in the scene first and opens only when none took it.
/// </summary>
public interface IBackKeyPanel
{
    /// <summary>Closes the panel if it is open; true when the key was used.</summary>
    bool CloseOnBack();
}
