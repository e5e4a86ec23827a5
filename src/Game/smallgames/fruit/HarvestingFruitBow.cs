using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>
/// The bow of a level: a drag anywhere draws it (pull away from where the aim should go), the release shoots.
/// The bow's own forward is its local −y; the nock point is pulled back along +y.
/// </summary>
public class HarvestingFruitBow : Component
{
    public const float MaxDraw = 14f;
    public const float RestCamera = 5f;

    public Rigidbody2D? _point;
    public SceneObject? _prompt;
    public float _timer;
    public SceneObject? _firePoint;
    public ObjectTemplate? _arrow;
    public Vector3 _StartPos;
    public float _angle;
    public float _Dis;
    public float _Dis1;
    [MayBeEmpty("the main camera, looked up on the first frame")]
    public Camera? _camera;
    public bool _isarrow = true;
    [MayBeEmpty("looked up by name on the first frame")]
    public SceneObject? _Quiver;

    /// <summary>Drag length, in world units, that a release must exceed to shoot.</summary>
    public const float ShootingPull = 4f;

    // a hold or release only counts after a press the bow accepted (not one on a button)
    private bool drawing;

    // the aiming guide is dim until the pull is long enough to shoot, then lights up (the player's cue)
    private bool pullReady;
    private Vector3 firePointRest;

    /// <summary>Launch angle (degrees) and power a release would give now.</summary>
    public (float Angle, float Power) Launch => (_angle - 90f, Math.Max(_Dis, 0.3f) * 32f);

    public bool Drawing => drawing;

    public void SetIsarrow(bool b)
    {
        _isarrow = b;
        if (!b)
        {
            _firePoint?.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        _camera ??= Camera.Main;
        _Quiver ??= SceneObject.Find(HarvestingFruitManager.QuiverName);
    }

    protected override void OnFrame()
    {
        if (Time.TimeScale == 0f)
        {
            return;
        }

        _camera ??= Camera.Main;
        Reload();
        if (Input.PointerDown && !CheckClickUIObj.CheckIsClickUIObj())
        {
            Press();
        }
        else if (drawing && Input.PointerHeld)
        {
            Hold();
        }
        else if (drawing && Input.PointerUp)
        {
            // A release over a panel that opened mid-draw (the continue offer) is not a shot.
            if (CheckClickUIObj.CheckIsClickUIObj())
            {
                Cancel();
            }
            else
            {
                Release();
            }
        }
    }

    private void Reload()
    {
        var ready = _firePoint is { ActiveSelf: true };
        if (_timer >= 0.5f && !ready)
        {
            _timer = 0f;
            if (_isarrow)
            {
                _firePoint?.SetActive(true);
            }

            if (_camera != null)
            {
                _camera.OrthographicSize = RestCamera;
            }
        }

        if (_firePoint is { ActiveSelf: false })
        {
            _timer += Time.DeltaTime;
            if (_camera != null && _camera.OrthographicSize < RestCamera)
            {
                _Dis = 0f;
                _camera.OrthographicSize = Math.Min(RestCamera, _camera.OrthographicSize + (2f * Time.DeltaTime));
            }
        }
    }

    private void Press()
    {
        drawing = true;
        pullReady = false;
        ShowReady(false);
        if (_firePoint != null)
        {
            firePointRest = _firePoint.Transform.LocalPosition;
        }

        AudioManager.Instance.PlayEffect("拉弓");
        _prompt?.SetActive(true);
        SetPointFree(false);
        _StartPos = PointerWorld();
    }

    private void Hold()
    {
        var pointer = PointerWorld();
        var v = new Vector2(pointer.X - _StartPos.X, pointer.Y - _StartPos.Y);
        _angle = AngleFromUp(v);
        _Dis = v.Length();
        if (_Dis > 0.4f)
        {
            var current = Transform.Rotation;
            var delta = ((_angle - current + 540f) % 360f) - 180f;
            Transform.Rotation = current + (delta * Math.Min(1f, 30f * Time.DeltaTime));
        }

        _Dis = Math.Min(_Dis, MaxDraw);
        if (_Dis > ShootingPull != pullReady)
        {
            pullReady = !pullReady;
            ShowReady(pullReady);
            if (pullReady)
            {
                AudioManager.Instance.PlayEffect("点击音效1");
            }
        }

        if (_prompt != null)
        {
            _prompt.Transform.LocalScale = new Vector3(1f, _Dis / 3f, 0f);
        }

        if (_point != null)
        {
            _point.Transform.LocalPosition = new Vector3(0f, _Dis / 20f, 0f);
        }

        // the arrow rides back with the string, its nock on the string's middle
        if (_firePoint != null)
        {
            _firePoint.Transform.LocalPosition = firePointRest + new Vector3(0f, _Dis / 20f, 0f);
        }

        _Dis /= 20f;
        if (_camera != null)
        {
            var size = _camera.OrthographicSize;
            _camera.OrthographicSize = size + ((RestCamera - _Dis - size) * 0.05f);
        }
    }

    private void Release()
    {
        drawing = false;
        _prompt?.SetActive(false);
        RestFirePoint();
        CreateArrow();
        SetPointFree(true);
    }

    /// <summary>Lets the string go without a shot.</summary>
    private void Cancel()
    {
        drawing = false;
        _prompt?.SetActive(false);
        RestFirePoint();
        _Dis = 0f;
        if (_point != null)
        {
            _point.Transform.LocalPosition = Vector3.Zero;
        }

        SetPointFree(true);
    }

    private void RestFirePoint()
    {
        if (_firePoint != null)
        {
            _firePoint.Transform.LocalPosition = firePointRest;
        }
    }

    private void ShowReady(bool ready)
    {
        if (_prompt?.GetComponentInChildren<SpriteRenderer>() is { } guide)
        {
            guide.Color = ready ? Color.White : new Color(1f, 1f, 1f, 0.45f);
        }
    }

    /// <summary>Degrees between the drag and straight up, negative when the drag goes right.</summary>
    public static float AngleFromUp(Vector2 v)
    {
        if (v.LengthSquared() == 0f)
        {
            return 0f;
        }

        var a = MathF.Acos(Math.Clamp(v.Y / v.Length(), -1f, 1f)) * 180f / MathF.PI;
        return v.X > 0 ? -a : a;
    }

    private void CreateArrow()
    {
        if (_isarrow && _Dis > 0.2f && _arrow != null && _firePoint != null)
        {
            AudioManager.Instance.PlayEffect("箭");
            var obj = _Quiver != null
                ? SceneObject.Instantiate(_arrow, _Quiver.Transform)
                : SceneObject.Instantiate(_arrow);
            HarvestingFruitManager.Instance?.AddArrow();
            obj.Transform.Position = _firePoint.Transform.Position with { Z = 0f };
            _firePoint.SetActive(false);
            _Dis = Math.Max(_Dis, 0.3f);
            obj.GetComponent<HarvestingFruitArrow>()?.SetAngleAndPower(_angle - 90f, _Dis * 32f);
            Log.Info($"HarvestingFruit: arrow shot at {_angle - 90f:0}°, {HarvestingFruitManager.Instance?._arrow} left");
        }

        if (_point != null && _point.Transform.LocalPosition.Y > 0f)
        {
            _point.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private void SetPointFree(bool free)
    {
        if (_point == null)
        {
            return;
        }

        _point.Simulated = free;
        foreach (var joint in _point.SceneObject.GetComponents<DistanceJoint2D>())
        {
            joint.Enabled = free;
        }
    }

    private Vector3 PointerWorld()
    {
        var cam = _camera ?? Camera.Main;
        return cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0f };
    }
}
