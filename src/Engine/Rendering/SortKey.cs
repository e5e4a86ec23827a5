namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Draw order of a quad: sorting layer, then order in layer, then depth (a larger z is farther from the camera
/// and draws first), then the owning renderer's creation order, then submission order. Smaller keys draw first,
/// i.e. underneath.
/// </summary>
public readonly record struct SortKey(int Layer, int Order, float Z, int Owner, int Sub = 0) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        if (Layer != other.Layer)
        {
            return Layer < other.Layer ? -1 : 1;
        }

        if (Order != other.Order)
        {
            return Order < other.Order ? -1 : 1;
        }

        if (Z != other.Z)
        {
            return Z > other.Z ? -1 : 1;
        }

        if (Owner != other.Owner)
        {
            return Owner < other.Owner ? -1 : 1;
        }

        return Sub.CompareTo(other.Sub);
    }
}
