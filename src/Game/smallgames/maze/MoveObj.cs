using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// One sliding sushi block. At rest its body is frozen solid, so a dragged block stops against it like
/// against a wall; while dragged only its own axis is free and physics moves carry it after the finger.
/// The exit hands the target a direction and it glides off the board on its own.
/// </summary>
public class MoveObj : Component
{
    public enum MoveObjState
    {
        wait = 0,
        moving = 1,
        finished = 2,
    }

    public SceneObject? objMove;
    public SceneObject? objTips;
    public MoveDirection moveDirection;
    public float finishedMoveSpeed = 4f;
    public Vector2 finishedMoveDt = Vector2.Zero;
    public Vector2 right = new(1, 0);
    public Vector3 dis = Vector3.Zero;
    public MoveObjState moveObjState = MoveObjState.wait;

    private Rigidbody2D? body;

    // Where the block was laid out: a cell position, from which every resting place is whole cells away.
    private Vector2 gridOrigin;
    private bool originKnown;

    /// <summary>The block's rigid body (on <see cref="objMove"/>).</summary>
    public Rigidbody2D? Body => body ??= objMove?.GetComponent<Rigidbody2D>();

    /// <summary>The pointer in world units through the main camera, at depth 0.</summary>
    private static Vector3 PointerWorld => ScreenMapping.ScreenToWorld(Input.PointerPosition) with { Z = 0f };

    public void Finished(FinishedDirection moveDt)
    {
        if (moveDt == FinishedDirection.moveRight)
        {
            finishedMoveDt = right;
        }

        dis = Vector3.Zero;
        objTips?.SetActive(false);
        moveObjState = MoveObjState.finished;

        // The exit lane is open; keep the body free along its way out (it may have been released on the line).
        if (Body is { } rb)
        {
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation | (finishedMoveDt.Y == 0 ? RigidbodyConstraints2D.FreezePositionY : RigidbodyConstraints2D.FreezePositionX);
        }
    }

    protected override void OnFirstFrame()
    {
        if (objMove != null)
        {
            gridOrigin = new Vector2(objMove.Transform.Position.X, objMove.Transform.Position.Y);
            originKnown = true;
        }

        Rest();
    }

    protected override void OnFrame()
    {
        switch (moveObjState)
        {
            case MoveObjState.wait:
                if (Input.PointerDown && !EventSystem.IsPointerOverUI && Time.TimeScale != 0 && IsUnderPointer(topmost: true))
                {
                    Grab();
                }

                break;
            case MoveObjState.moving:
                if (Input.PointerUp || !Input.PointerHeld || !IsUnderPointer(topmost: false))
                {
                    Rest();
                }

                break;
        }
    }

    protected override void OnPhysicsStep()
    {
        var rb = Body;
        if (rb == null || objMove == null)
        {
            return;
        }

        if (moveObjState == MoveObjState.moving)
        {
            var p = PointerWorld;
            var at = rb.Position;
            var wanted = moveDirection == MoveDirection.UpDown
                ? new Vector2(at.X, p.Y + dis.Y)
                : new Vector2(p.X + dis.X, at.Y);
            rb.MovePosition(wanted);
        }
        else if (moveObjState == MoveObjState.finished)
        {
            rb.MovePosition(rb.Position + (finishedMoveDt * Time.StepTime * finishedMoveSpeed));
        }
    }

    private void Grab()
    {
        AudioManager.Instance.PlayEffect("寿司华容道移动");
        dis = objMove!.Transform.Position with { Z = 0f } - PointerWorld;
        if (Body is { } rb)
        {
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation | (moveDirection == MoveDirection.UpDown
                ? RigidbodyConstraints2D.FreezePositionX
                : RigidbodyConstraints2D.FreezePositionY);
        }

        objTips?.SetActive(true);
        moveObjState = MoveObjState.moving;
    }

    private void Rest()
    {
        dis = Vector3.Zero;
        objTips?.SetActive(false);
        if (Body is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.Constraints = RigidbodyConstraints2D.FreezeAll;
            if (moveObjState == MoveObjState.moving)
            {
                rb.Position = Snapped(rb.Position);
            }
        }

        moveObjState = MoveObjState.wait;
    }

    /// <summary>
    /// The nearest whole-cell place along the block's axis. A block is stopped by its neighbours less than half
    /// a cell into a cell, so the nearest place is always a free one.
    /// </summary>
    public Vector2 Snapped(Vector2 at)
    {
        if (!originKnown)
        {
            return at;
        }

        var cells = at - gridOrigin;
        return moveDirection == MoveDirection.UpDown
            ? new Vector2(gridOrigin.X, gridOrigin.Y + (MathF.Round(cells.Y / MazeBoard.Cell) * MazeBoard.Cell))
            : new Vector2(at.X, at.Y) with { X = gridOrigin.X + (MathF.Round(cells.X / MazeBoard.Cell) * MazeBoard.Cell), Y = gridOrigin.Y };
    }

    /// <summary>
    /// A press counts only on the topmost collider under the finger; a held drag stays while the finger is
    /// anywhere over the block's own colliders.
    /// </summary>
    private bool IsUnderPointer(bool topmost)
    {
        if (objMove == null)
        {
            return false;
        }

        var p = PointerWorld;
        var point = new Vector2(p.X, p.Y);
        if (topmost)
        {
            var hit = Physics2D.OverlapPoint(point);
            return hit != null && hit.AttachedRigidbody is { } rb && rb.SceneObject == objMove;
        }

        foreach (var c in objMove.GetComponentsInChildren<Collider2D>())
        {
            if (!c.IsTrigger && c.OverlapPoint(point))
            {
                return true;
            }
        }

        return false;
    }
}
