using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.restaurant;

/// <summary>On the restaurant's camera: eases sideways after the customer, never past the room's ends.</summary>
public class ResturantCamera : Singleton<ResturantCamera>
{
    public enum CameraState
    {
        wait = 0,
        follow = 1,
    }

    public float minX;
    public float maxX = 57.6f;
    [MayBeEmpty("whom the camera follows, given at run time")]
    public SceneObject? objFollow;
    public CameraState cameraState = CameraState.wait;

    public void Follow(SceneObject objFollow)
    {
        this.objFollow = objFollow;
        cameraState = CameraState.follow;
    }

    /// <summary>Puts the camera at <paramref name="x"/> at once (within the bounds), keeping y and z.</summary>
    public void MoveTo(float x)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(x, minX, maxX), p.Y, p.Z);
    }

    protected override void OnFrame()
    {
        if (cameraState != CameraState.follow || objFollow == null || objFollow.IsDestroyed)
        {
            return;
        }

        var t = Math.Min(1f, 5f * Time.DeltaTime);
        var p = Transform.Position;
        var x = p.X + ((objFollow.Transform.Position.X - p.X) * t);
        Transform.Position = new Vector3(Math.Clamp(x, minX, maxX), p.Y, p.Z);
    }
}
