namespace AnimalDiner.Game.save;

/// <summary>Three saved floats (a position, scale or rotation in degrees).</summary>
public class POINT3
{
    public float x;
    public float y;
    public float z;

    public POINT3()
    {
    }

    public POINT3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
