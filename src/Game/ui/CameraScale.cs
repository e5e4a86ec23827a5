/*
 * Zooms an orthographic camera at a constant speed towards a target size. SetDestScale and
 * RecoverScale only set the target, speed and direction; OnFrame then moves the size each frame
 * until it reaches the target and goes idle. Without a camera, curCamera stays null and no zoom
 * runs.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>A smooth zoom of the camera it sits on, with the listed canvases following the size.</summary>
public class CameraScale : Singleton<CameraScale>
{
    public enum State
    {
        idle = 0,
        scaling = 1,
        recover = 2,
    }

    public CanvasScale[] canvasScales = Array.Empty<CanvasScale>();

    /// <summary>Size units per second.</summary>
    public float scaleSpeed = 1f;

    public float recoverSpeed = 3f;
    public float originSize;
    public Camera? curCamera;
    public State state = State.idle;
    public float destSize;

    /// <summary>+1 while the size grows toward the target, −1 while it shrinks.</summary>
    public int scaleDt = 1;

    protected override void OnCreated()
    {
        curCamera = GetComponent<Camera>();
        if (curCamera == null)
        {
            Log.Error("CameraScale: no camera on " + Name);
            return;
        }

        originSize = curCamera.OrthographicSize;
    }

    /// <summary>Zooms to <paramref name="destScale"/> × the starting size over <paramref name="scaleTime"/> seconds.</summary>
    public void SetDestScale(float destScale, float scaleTime)
    {
        if (curCamera == null)
        {
            return;
        }

        // The scale applies to the starting size, not the current one, so repeated calls don't
        // compound. From 5.4, a scale of 0.5 over 2 seconds gives a target of 2.7, a direction of
        // -1 and a speed of 1.35 per second.
        destSize = originSize * destScale;
        var current = curCamera.OrthographicSize;
        if (destSize == current)
        {
            return;
        }

        scaleDt = current < destSize ? 1 : -1;
        scaleSpeed = MathF.Abs(destSize - current) / scaleTime;
        state = State.scaling;
        foreach (var canvas in canvasScales)
        {
            // Puts each canvas in its scaling state, in which it matches its layout size to the
            // camera every late frame.
            canvas.Scaling();
        }
    }

    public void RecoverScale()
    {
        destSize = originSize;
        scaleSpeed = recoverSpeed;
        scaleDt = 1;
        state = State.scaling;
    }

    protected override void OnFrame()
    {
        if (state != State.scaling || curCamera == null)
        {
            return;
        }

        var size = curCamera.OrthographicSize;
        size += scaleSpeed * Time.DeltaTime * (size > destSize ? -1f : 1f);
        // A step that passes the target is cut back to exactly destSize; the equality test below
        // relies on this to end the zoom.
        if ((scaleDt == 1 && size > destSize) || (scaleDt == -1 && size < destSize))
        {
            size = destSize;
        }

        curCamera.OrthographicSize = size;
        if (size == destSize)
        {
            state = State.idle;
        }
    }
}
