namespace AnimalDiner.Engine.Animation;

public enum AnimatorParameterType
{
    Int,
    Bool,

    /// <summary>A flag set by SetTrigger and cleared when a transition uses it.</summary>
    Trigger,
}
