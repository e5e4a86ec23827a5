using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.restaurant;

/// <summary>One phase's line on the score card: its name, the time taken, the par, the star and the new-best mark.</summary>
public class ScoreCardRow : Component
{
    public CanvasGroup? group;
    public Text? textName;
    public Text? textTime;
    public Text? textPar;
    public Text? textStar;
    public SceneObject? objNewBest;

    /// <summary>Where the row rests; it slides in from a little to the right of it.</summary>
    public Vector2 restAt;

    public PhaseScore? Row { get; private set; }

    public void Fill(PhaseScore row, string name)
    {
        Row = row;
        Set(textName, name);
        Set(textTime, row.Seconds is { } s ? ScoreCard.Clock(s) : "—");
        Set(textPar, row.Par is { } p ? ScoreCard.Clock(p, tenths: false) : "—");
        if (textStar != null)
        {
            textStar.Color = row.Star ? Color.White : new Color(0.35f, 0.3f, 0.28f, 0.28f);
        }

        objNewBest?.SetActive(false);
    }

    private static void Set(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
