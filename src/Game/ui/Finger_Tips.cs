using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>
/// The gliding or circling finger. The object carries a child "Finger" (the hand) and may carry a child
/// "Arc" placed at local (−1, −1): while circling, that child sits on the circle's centre and turns with the
/// finger, drawing the track the player should follow.
/// </summary>
public class Finger_Tips : Singleton<Finger_Tips>
{
    /// <summary>Degrees turned per frame while circling (per frame, not per second).</summary>
    public const float CircleStep = 3f;

    public Vector2 _originPos;
    public Tween? _tweener;
    public bool _isRotate;
    public Transform? _childTrans;
    public Vector2 _tempPos;

    /// <summary>Scene data: out of sight until a hint shows it.</summary>
    public bool startHidden = true;

    protected override void OnCreated()
    {
        // Take the slot while the object is still active (the lookup only finds active objects), then hide.
        if (startHidden && Instance == this)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        _originPos = Xy(Transform.Position);
        _childTrans = Transform.Find("Finger");
        if (_childTrans == null)
        {
            Log.Error("Finger_Tips: no child named Finger");
        }
    }

    protected override void OnFrame()
    {
        if (!_isRotate)
        {
            return;
        }

        // Orbit the centre clockwise on screen; the hand turns back by the same step so it keeps pointing up.
        var p = Xy(Transform.Position) - _tempPos;
        var r = -CircleStep * MathF.PI / 180f;
        var turned = new Vector2((p.X * MathF.Cos(r)) - (p.Y * MathF.Sin(r)), (p.X * MathF.Sin(r)) + (p.Y * MathF.Cos(r)));
        Transform.Position = new Vector3(_tempPos + turned, Transform.Position.Z);
        Transform.LocalRotation -= CircleStep;
        if (_childTrans != null)
        {
            _childTrans.LocalRotation += CircleStep;
        }
    }

    /// <summary>Glides from where the finger stands to <paramref name="endPos"/>; with loop, again and again.</summary>
    public void ShowFinger(Vector2 endPos, float time, bool loop)
    {
        SceneObject.SetActive(true);
        _isRotate = false;
        SetArc(false);
        _tweener?.Kill();
        var tween = Tween.Move(Transform, endPos, time).SetEase(Ease.OutQuad);
        if (loop)
        {
            tween.SetLoops(-1, LoopType.Restart);
        }

        _tweener = tween;
    }

    public void ShowFinger(Vector2 startPos, Vector2 endPos, float time, bool loop)
    {
        Transform.Position = new Vector3(startPos, Transform.Position.Z);
        ShowFinger(endPos, time, loop);
    }

    /// <summary>Circles the finger around <paramref name="pos"/> at radius √2, starting at pos + (1, 1).</summary>
    public void ShowRotateFinger(Vector2 pos)
    {
        SceneObject.SetActive(true);
        _tweener?.Kill();
        _tempPos = pos;

        // A fresh start: the orbit and the arc child assume the object begins unturned.
        Transform.LocalRotation = 0f;
        if (_childTrans != null)
        {
            _childTrans.LocalRotation = 0f;
        }

        Transform.Position = new Vector3(pos + Vector2.One, Transform.Position.Z);
        SetArc(true);
        _isRotate = true;
    }

    public void CloseFinger()
    {
        _tweener?.Kill();
        SceneObject.SetActive(false);
        _isRotate = false;
    }

    private void SetArc(bool on) => Transform.Find("Arc")?.SceneObject.SetActive(on);

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
