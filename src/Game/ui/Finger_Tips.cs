using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>The gliding or circling finger of the cooking hints (scene singleton with a child "Finger").</summary>
public class Finger_Tips : Singleton<Finger_Tips>
{
    public Vector2 _originPos;
    public Tween? _tweener;
    public bool _isRotate;
    public Transform? _childTrans;
    public Vector2 _tempPos;

    protected override void OnFirstFrame()
    {
        _originPos = new Vector2(Transform.Position.X, Transform.Position.Y);
        _childTrans = Transform.Find("Finger");
    }

    public void ShowFinger(Vector2 endPos, float time, bool loop)
    {
        SceneObject.SetActive(true);
        _tweener?.Kill();
        var tween = Tween.Move(Transform, new Vector3(endPos, Transform.Position.Z), time).SetEase(Ease.OutQuad);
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

    public void ShowRotateFinger(Vector2 pos)
    {
        SceneObject.SetActive(true);
        _tempPos = pos;
        Transform.Position = new Vector3(pos + Vector2.One, Transform.Position.Z);
        Transform.Rotation = 0;
        _isRotate = true;
    }

    public void CloseFinger()
    {
        _tweener?.Kill();
        _tweener = null;
        _isRotate = false;
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_isRotate)
        {
            return;
        }

        // −3° a frame about the centre: clockwise on screen, the child counter-turned so the finger keeps its pose
        var p = new Vector2(Transform.Position.X, Transform.Position.Y) - _tempPos;
        var r = Matrix3x2.CreateRotation(-3f * MathF.PI / 180f);
        var q = Vector2.Transform(p, r) + _tempPos;
        Transform.Position = new Vector3(q, Transform.Position.Z);
        Transform.Rotation -= 3f;
        if (_childTrans != null)
        {
            _childTrans.LocalRotation += 3f;
        }
    }
}
