using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>One stage of chopping the filling: how many chops it takes and what each chop plays.</summary>
public class CutFoodPhase
{
    /// <summary>The filling's animation for one chop of this stage.</summary>
    public string foodAnimationName = string.Empty;

    /// <summary>The knife's animation for one chop of this stage.</summary>
    public string knifeAnimationName = string.Empty;

    public int cutTimes;

    /// <summary>Played at each chop (may be none).</summary>
    public ParticleSystem? effect;
}
