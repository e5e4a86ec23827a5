namespace AnimalDiner.Game.art.characters;

/// <summary>Which way a painted head or body faces: the camera, to the left (walking) or away (walking in).</summary>
public enum HeadView
{
    Front,
    Side,
    Back,
}
