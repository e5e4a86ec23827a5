namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Implemented by renderers so the point query can tell which of several overlapping colliders is drawn on top.
/// Higher sorting layer rank wins, then higher order within the layer; ties fall back to depth (smaller z is
/// nearer the camera) and then hierarchy order (later is drawn later).
/// </summary>
public interface IDrawOrder
{
    /// <summary>Rank of the sorting layer; higher layers are drawn later.</summary>
    int SortingLayerRank { get; }

    /// <summary>Order within the sorting layer; higher is drawn later.</summary>
    int SortingOrder { get; }
}
