namespace AnimalDiner.Game.save;

/// <summary>Seconds one phase of a dish took (a phase is named by its scene). Field order is the saved key order.</summary>
public class PhaseTime
{
    public string? name;
    public float seconds;

    public PhaseTime()
    {
    }

    public PhaseTime(string name, float seconds)
    {
        this.name = name;
        this.seconds = seconds;
    }
}
