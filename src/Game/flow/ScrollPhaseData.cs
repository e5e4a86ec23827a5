namespace AnimalDiner.Game.flow;

/// <summary>One cooking phase of a dish: the scroll animation that announces it and the scene that runs it.</summary>
public class ScrollPhaseData
{
    public string animationName = string.Empty;
    public string gameName = string.Empty;

    public ScrollPhaseData()
    {
    }

    public ScrollPhaseData(string animationName, string gameName)
    {
        this.animationName = animationName;
        this.gameName = gameName;
    }
}
