namespace AnimalDiner.Engine.Animation;

/// <summary>A player the animation system advances every frame while it is enabled.</summary>
internal interface IFrameAnimated
{
    /// <summary>Moves playback on by <paramref name="dt"/> seconds of game time.</summary>
    void Advance(float dt);
}
