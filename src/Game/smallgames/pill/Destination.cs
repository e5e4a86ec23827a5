using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// The basket: slides in from the side to where the layout wants it, opening the level, and once a pill has
/// landed slides back out, which wins the level.
/// </summary>
public class Destination : Component
{
    /// <summary>A step this short means the basket has arrived.</summary>
    public const float ArriveStep = 0.01f;

    public float moveSpeed = 10f;
    public Vector3 backPos;
    public Vector2 targetPos;
    public bool moveToTarget;
    public float defaultX;

    protected override void OnFirstFrame()
    {
        moveToTarget = true;
        Game.Instance()?.rightWall?.SetActive(false);
        defaultX = Transform.Position.X;
    }

    protected override void OnFrame()
    {
        // Paused, no step is taken; a zero step must not count as arriving.
        if (Time.DeltaTime <= 0f)
        {
            return;
        }

        var game = Game.Instance();
        if (moveToTarget)
        {
            var target = new Vector3(targetPos, Transform.Position.Z);
            if (Step(target) <= ArriveStep)
            {
                Transform.Position = target;
                game?.rightWall?.SetActive(true);
                if (game != null)
                {
                    PillLevelRules.OnBasketArrived(game.nowLevel, SceneObject, game.curLevelObj);
                    game.gameState = SmallGameState.wait;
                }

                moveToTarget = false;
            }
        }

        if (game == null || !game.destinationCanMove)
        {
            return;
        }

        game.rightWall?.SetActive(false);
        backPos = new Vector3(defaultX, Transform.Position.Y, 0f);
        var back = backPos with { Z = Transform.Position.Z };
        if (Step(back) <= ArriveStep)
        {
            Transform.Position = back;
            Prefs.SetInt(PillPrefs.BasicChances, PillPrefs.Chances - 1);
            Prefs.SetInt(PillPrefs.Level, Prefs.GetInt(PillPrefs.Level, 1) + 1);
            game.destinationCanMove = false;
            game.isWin = true;
            SceneObject.Destroy(SceneObject);
        }
    }

    // Moves towards the point by this frame's share of the speed; returns the distance moved.
    private float Step(Vector3 to)
    {
        var from = Transform.Position;
        var d = to - from;
        var len = d.Length();
        var max = moveSpeed * Time.DeltaTime;
        var next = len <= max || len == 0f ? to : from + (d / len * max);
        Transform.Position = next;
        return Vector3.Distance(from, next);
    }
}
