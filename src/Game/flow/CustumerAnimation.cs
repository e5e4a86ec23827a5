/*
 * Walks a customer along the street until a tap picks it, then to the middle and on into the
 * restaurant. OnFrame drives the states walk, goTOMiddle and wait in that order. Customers share
 * the hasCustumer flag on StartSuShi: the picked one sets it, and each one that sees it set
 * switches off its own touch area. From wait on, the end of the roleWalkBack animation, not
 * OnFrame, triggers the scene load.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.flow;

/// <summary>A customer walking across the street; tapped, it walks to the middle and heads into the restaurant.</summary>
public class CustumerAnimation : Component
{
    /// <summary>World units per second at which a picked customer walks to the middle.</summary>
    public const float MiddleSpeed = 6f;

    public enum CustumerState
    {
        walk = 0,
        goTOMiddle = 1,
        /// <summary>
        /// Has no case in OnFrame, so the customer stands still; DinerDoor looks for this state to
        /// open the door.
        /// </summary>
        wait = 2,
    }

    public SceneObject? objTouch;
    public string roleName = string.Empty;
    public SkeletalAnimation? animation;
    /// <summary>
    /// Stays hidden until the customer reaches the middle; its completion is what loads the
    /// restaurant.
    /// </summary>
    public SkeletalAnimation? roleWalkBack;
    public float speed = 3f;
    public Vector3 middlePos = new(0f, -5f, 0f);
    public float step = 1f;
    public CustumerState custumerState = CustumerState.walk;

    protected override void OnFirstFrame()
    {
        if (animation != null)
        {
            animation.SceneObject.SetActive(true);
            animation.Play("Walk", 0);
        }

        if (roleWalkBack != null)
        {
            roleWalkBack.SceneObject.SetActive(false);
            roleWalkBack.Complete += OnWalkBackComplete;
        }
    }

    protected override void OnDestroyed()
    {
        if (roleWalkBack != null)
        {
            roleWalkBack.Complete -= OnWalkBackComplete;
        }
    }

    protected override void OnFrame()
    {
        // Checked before the state switch and on each frame, so a customer appearing after the
        // pick also becomes untappable.
        if (StartSuShi.Instance()?.hasCustumer == true)
        {
            var area = objTouch?.GetComponent<PolygonCollider2D>();
            if (area != null)
            {
                area.Enabled = false;
            }
        }

        switch (custumerState)
        {
            case CustumerState.walk:
                UpdateWalk();
                break;
            case CustumerState.goTOMiddle:
                UpdateGoToMiddle();
                break;
        }
    }

    private void UpdateWalk()
    {
        if (Input.PointerDown)
        {
            // A tap on the interface must not pick the customer behind it; the return also skips
            // this frame's walking step.
            if (CheckClickUIObj.CheckIsClickUIObj())
            {
                return;
            }

            // The orthographic camera ray through the pointer is a point query; the topmost collider wins.
            var world = ScreenMapping.ScreenToWorld(Input.PointerPosition);
            var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), Physics2D.AllLayers);
            if (hit != null && objTouch != null && hit.SceneObject == objTouch)
            {
                Log.Info("点中" + SceneObject.Name);
                AudioManager.Instance.PlayEffect("Click2");
                var street = StartSuShi.Instance();
                if (street != null)
                {
                    street.hasCustumer = true;
                }

                custumerState = CustumerState.goTOMiddle;
                return;
            }
        }

        // The sign of the X scale is the walking direction: positive goes left, negative right. At
        // speed 3, a 0.02 s frame moves 0.06 units.
        var dx = speed * Time.DeltaTime * (Transform.LocalScale.X > 0 ? -1f : 1f);
        Transform.Position += new Vector3(dx, 0f, 0f);
    }

    private void UpdateGoToMiddle()
    {
        var pos = Transform.Position;
        var scale = Transform.LocalScale;
        // Turns the customer towards the middle: right of it the X scale must be positive, left of
        // it negative.
        if (pos.X >= middlePos.X && scale.X < 0)
        {
            Transform.LocalScale = Vector3.One;
        }
        else if (pos.X <= middlePos.X && scale.X > 0)
        {
            Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        var from = new Vector2(pos.X, pos.Y);
        var next = MoveTowards(from, new Vector2(middlePos.X, middlePos.Y), MiddleSpeed * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
        // Measures the step just taken, not the distance left. A 0.02 s frame covers 0.12 units,
        // so the walk normally ends on the frame after arrival, when the step is zero.
        if (Vector2.Distance(from, next) > 0.01f)
        {
            return;
        }

        Transform.Position = middlePos;
        custumerState = CustumerState.wait;
        Log.Info("播放进入动画");
        animation?.SceneObject.SetActive(false);
        if (roleWalkBack != null)
        {
            roleWalkBack.SceneObject.SetActive(true);
            // Played once, so that its completion reaches OnWalkBackComplete.
            roleWalkBack.Play("Walk", 1);
            roleWalkBack.Transform.LocalPosition += new Vector3(0f, 2f, 0f);
        }

        DataManager.Instance.SaveSelectRole(roleName);
    }

    private void OnWalkBackComplete(string name)
    {
        if (name != "Walk" || roleWalkBack == null)
        {
            return;
        }

        roleWalkBack.SceneObject.SetActive(false);
        SceneLoader.Instance.LoadScene(SceneNames.Restaurant, true, true);
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        // Landing on the target when it is within reach prevents overshooting, and the zero test
        // prevents a division by zero. From (3, -5) to (0, -5) with maxStep 0.12 gives (2.88, -5).
        return len <= maxStep || len == 0f ? to : from + (d / len * maxStep);
    }
}
