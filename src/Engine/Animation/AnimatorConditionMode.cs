namespace AnimalDiner.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>Int parameter equals the threshold.</summary>
    Equals,
    NotEqual,
    Greater,
    Less,

    /// <summary>Bool parameter true, or trigger set.</summary>
    If,

    /// <summary>Bool parameter false.</summary>
    IfNot,
}
