using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Keeps a camera-held world object the same size on screen whatever the camera's zoom, so the scroll lines
/// up with its screen buttons in the restaurant and in a zoomed-in phase scene alike.
/// </summary>
public class CameraFixedSize : Component
{
    public const float ReferenceSize = 5.4f;

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            var s = camera.OrthographicSize / ReferenceSize;
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
