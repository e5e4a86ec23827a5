using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;

namespace AnimalDiner.Game.autoplay;

/// <summary>What a player does on any fire scene: light the fire and set the heat each stop asks for.</summary>
public static class HeatStopMoves
{
    /// <summary>Waits for the controller to take the switch, then taps "开关".</summary>
    public static IEnumerable<PointerStep> LightFire(BotContext ctx, CookDumpling_WorkProgress c)
    {
        foreach (var s in ctx.WaitUntil(() => c.state == CookDumpling_WorkProgress.State.idle, "the fire switch to work"))
        {
            yield return s;
        }

        foreach (var s in ctx.Tap(SceneObject.Find("开关")!))
        {
            yield return s;
        }
    }

    /// <summary>Presses plus or minus until the waiting stop's heat is set.</summary>
    public static IEnumerable<PointerStep> SetHeat(BotContext ctx, CookDumpling_WorkProgress c)
    {
        var fire = CookDumpling_FireProgress.Instance;
        while (c.IsWait() && !c.isFireRight)
        {
            var wanted = c.phaseData[c.index].fireSize;
            var button = SceneObject.Find(fire.GetFireSize() < wanted ? "加火" : "减火")!;
            foreach (var s in ctx.Tap(button))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.35f))
            {
                yield return s;
            }
        }
    }

    /// <summary>Waits until the controller stops at its next heat stop or is done.</summary>
    public static IEnumerable<PointerStep> WaitForStop(BotContext ctx, CookDumpling_WorkProgress c) =>
        ctx.WaitUntil(() => c.state is CookDumpling_WorkProgress.State.wait or CookDumpling_WorkProgress.State.disable or CookDumpling_WorkProgress.State.finished, "the next heat stop");
}
