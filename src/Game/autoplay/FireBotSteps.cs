using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.autoplay;

/// <summary>What every fire scene asks of a player: tap the food into the pan, light the fire, set the heat each stop asks for.</summary>
public static class FireBotSteps
{
    /// <summary>Taps every food item, top first, then waits until the controller has them all.</summary>
    public static IEnumerable<PointerStep> PlaceFood(BotContext ctx, CookDumpling_WorkProgress c)
    {
        foreach (var food in SceneObject.FindComponents<CookDumpling_Dumpling>().Where(f => f.state == CookDumpling_Dumpling.State.idle).OrderByDescending(f => f.Transform.Position.Y).ToList())
        {
            foreach (var s in ctx.Tap(food.SceneObject))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.4f))
            {
                yield return s;
            }
        }

        foreach (var s in ctx.WaitUntil(() => c.state == CookDumpling_WorkProgress.State.idle, "all the food in the pan"))
        {
            yield return s;
        }
    }

    public static IEnumerable<PointerStep> LightFire(BotContext ctx, CookDumpling_WorkProgress c)
    {
        foreach (var s in ctx.Tap(SceneObject.Find(StoveSetup.SwitchName)!))
        {
            yield return s;
        }

        foreach (var s in ctx.WaitUntil(() => c.state != CookDumpling_WorkProgress.State.idle, "the fire to light"))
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
}
