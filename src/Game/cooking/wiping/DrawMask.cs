using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.wiping;

/// <summary>
/// The rubbing finger's painter, on the mask camera. While the pointer is held it stamps brushes along a smoothed
/// path under it; the mask camera never clears, so the stamps add up into the mask that wipes the cover shown by
/// <see cref="objMat"/>. Each brush is visible for exactly one rendered frame, then goes back to the pool. The
/// eraser <see cref="objHandler"/> follows every stamp, in the same space as the brushes: relative to
/// <see cref="objMat"/> when it is set (so its stains are laid out around the origin, as the mask camera sees them).
/// The camera's render target is released when the painter is destroyed.
/// </summary>
public class DrawMask : Component
{
    /// <summary>Seconds of holding after which the finger hint has done its job.</summary>
    public const float HintHoldSeconds = 1.5f;

    /// <summary>Screen pixels a pointer must move in one frame before anything is stamped.</summary>
    public const float MinMove = 0.5f;

    /// <summary>Brush scale (world units, all axes) and the stamp spacing in screen pixels.</summary>
    public float radius = 0.5f;

    public ObjectTemplate? brush;
    public SceneObject? objHandler;
    public SceneObject? objMat;
    public bool startDraw;
    public bool twoPoints;
    public Vector2 lastPos;
    public Vector2 penultPos;
    public List<SceneObject> brushesPool = new();
    public List<SceneObject> activeBrushes = new();
    public float _timer;
    public string Voice = string.Empty;

    private Camera? maskCamera;
    private HandlerCollider? handler;
    private readonly List<Vector2> points = new();

    /// <summary>
    /// The n + 1 points of one path piece: <paramref name="mid"/> (the last used point), the inner points of the
    /// quadratic curve bent by <paramref name="start"/> (the point before it), then <paramref name="end"/>.
    /// </summary>
    public static List<Vector2> Beizier(Vector2 start, Vector2 mid, Vector2 end, int segments)
    {
        var result = new List<Vector2>(segments + 1);
        Beizier(start, mid, end, segments, result);
        return result;
    }

    public void GetInput()
    {
        if (Input.PointerDown)
        {
            startDraw = true;
            penultPos = Input.PointerPosition;
        }

        if (Input.PointerHeld)
        {
            Hold(Input.PointerPosition);
        }

        if (Input.PointerUp)
        {
            // Where the finger lifted counts too: at a low frame rate a quick flick ends between two frames,
            // and its last stretch would otherwise be lost.
            if (twoPoints)
            {
                StrokeAlongTrail();
            }

            startDraw = false;
            twoPoints = false;
        }
    }

    public void InstanceBrush(Vector2 worldPos)
    {
        SceneObject stamp;
        if (brushesPool.Count > 0)
        {
            stamp = brushesPool[^1];
            brushesPool.RemoveAt(brushesPool.Count - 1);
        }
        else if (brush != null)
        {
            stamp = SceneObject.Instantiate(brush, new Vector3(worldPos, 0), 0f, Transform);
        }
        else
        {
            Log.Warning($"{SceneObject.Name}: no brush template, nothing is painted");
            return;
        }

        var pos = worldPos;
        if (objMat != null)
        {
            var m = objMat.Transform.Position;
            pos -= new Vector2(m.X, m.Y);
        }

        stamp.Transform.Position = new Vector3(pos, 0);
        stamp.Transform.LocalScale = new Vector3(radius, radius, radius);
        stamp.SetActive(true);
        activeBrushes.Add(stamp);
        if (objHandler != null)
        {
            objHandler.Transform.Position = new Vector3(pos, 0);
            handler ??= objHandler.GetComponent<HandlerCollider>();
            handler?.WipeAt(pos);
        }
    }

    /// <summary>The world point at depth 0 under a screen point, through the main camera.</summary>
    public static Vector2 VectorTransfer(Vector2 screenPoint)
    {
        var w = Camera.Main is { } cam ? cam.ScreenToWorldPoint(screenPoint) : ScreenMapping.ScreenToWorld(screenPoint);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>After the mask camera's render: this frame's stamps are in the mask now, so they go back to the pool.</summary>
    public void InitBrushes()
    {
        foreach (var b in activeBrushes)
        {
            if (!b.IsDestroyed)
            {
                b.SetActive(false);
                brushesPool.Add(b);
            }
        }

        activeBrushes.Clear();
    }

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(Voice))
        {
            VoiceManager.Instance?.PlayVoices(Voice);
        }

        maskCamera = SceneObject.GetComponent<Camera>();
        if (maskCamera == null)
        {
            Log.Warning($"{SceneObject.Name}: DrawMask has no camera; stamps are recycled every frame instead");
        }
        else
        {
            maskCamera.Rendered += OnRendered;
        }
    }

    protected override void OnFrame()
    {
        // Without a camera nothing renders the stamps; recycle them on the next frame so the pool still works.
        if (maskCamera == null)
        {
            InitBrushes();
        }

        GetInput();
    }

    protected override void OnDestroyed()
    {
        if (maskCamera != null)
        {
            maskCamera.Rendered -= OnRendered;
        }

        // The mask lives as long as its painter: a scene visited again paints a fresh one.
        maskCamera?.TargetTexture?.Release();
    }

    private static void Beizier(Vector2 start, Vector2 mid, Vector2 end, int segments, List<Vector2> into)
    {
        into.Clear();
        into.Add(mid);
        for (var i = 1; i < segments; i++)
        {
            var t = (float)i / segments;
            var u = 1f - t;
            into.Add((u * u * mid) + (2f * t * u * start) + (t * t * end));
        }

        into.Add(end);
    }

    private void OnRendered(Camera cam) => InitBrushes();

    private void Hold(Vector2 pointer)
    {
        _timer += Time.DeltaTime;
        if (_timer > HintHoldSeconds && Finger_Tips.exists)
        {
            Finger_Tips.Instance.CloseFinger();
        }

        if (!twoPoints)
        {
            twoPoints = true;
            lastPos = pointer;
            return;
        }

        StrokeAlongTrail();
    }

    // Each position the pointer passed through this frame is one step of the path, so a scribble quicker than
    // the frame rate is still a scribble and not one straight jump.
    private void StrokeAlongTrail()
    {
        foreach (var p in Input.PointerTrail)
        {
            Stroke(p);
        }
    }

    private void Stroke(Vector2 pointer)
    {
        // A frame's move of half a pixel or less paints nothing, but it is not forgotten either: a drag that
        // slow (fractional pointer positions) would otherwise creep on without ever painting.
        var distance = Vector2.Distance(lastPos, pointer);
        if (distance <= MinMove)
        {
            return;
        }

        var segments = Math.Max(1, (int)(distance / radius));
        Beizier(penultPos, lastPos, pointer, segments, points);
        foreach (var p in points)
        {
            InstanceBrush(VectorTransfer(p));
        }

        lastPos = pointer;
        penultPos = points[^2];
    }
}
