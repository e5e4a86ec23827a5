namespace AnimalDiner.Engine.UI;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>Past an edge the content moves less and less, and springs back on release.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,

    /// <summary>No limits.</summary>
    Unrestricted,
}
