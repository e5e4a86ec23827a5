using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.ui;

/// <summary>Keeps a canvas's layout size in step with the main camera's zoom, so its UI zooms with the world.</summary>
public class CanvasScale : Component
{
    public const float ReferenceCameraSize = 5.4f;

    public enum State
    {
        idle = 0,
        scaling = 1,
        recover = 2,
    }

    public State state = State.scaling;
    public Canvas? canvasScaler;
    public Camera? curCamera;
    public Vector2 originSize;

    protected override void OnFirstFrame()
    {
        canvasScaler = GetComponent<Canvas>();
        if (canvasScaler != null)
        {
            originSize = canvasScaler.ReferenceResolution;
        }

        curCamera = Camera.Main;
    }

    // After the frame's camera zoom, so the canvas matches the size drawn this frame.
    protected override void OnLateFrame()
    {
        if (state != State.scaling || canvasScaler == null || curCamera == null)
        {
            return;
        }

        canvasScaler.ReferenceResolution = originSize * (curCamera.OrthographicSize / ReferenceCameraSize);
    }

    public void Scaling() => state = State.scaling;

    public void RecoverScale() => state = State.idle;
}
