namespace AnimalDiner.Engine.Animation;

/// <summary>One test of a parameter; a transition needs all of its conditions to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, int Threshold = 0);
