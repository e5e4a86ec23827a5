namespace AnimalDiner.Game.save;

/// <summary>One menu dish; <see cref="curPhase"/> counts the phase scenes announced so far (0: not in progress).</summary>
public class Dish
{
    public string? name;
    public int price;
    public bool isLock;
    public int curPhase;

    public Dish()
    {
    }

    public Dish(string name, int price, bool isLock)
    {
        this.name = name;
        this.price = price;
        this.isLock = isLock;
        curPhase = 0;
    }
}
