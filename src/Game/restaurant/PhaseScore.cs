namespace AnimalDiner.Game.restaurant;

/// <summary>
/// One row of the score card: a phase (its scene name), the seconds the player took (null when the phase left
/// no time, as after a restart inside it), its par, whether the par was beaten, and whether it is a new best.
/// </summary>
public sealed record PhaseScore(string Phase, float? Seconds, float? Par, bool Star, bool NewBest);
