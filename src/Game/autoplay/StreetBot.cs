/*
 * Yields one scripted street visit as pointer steps: 2.5 seconds of idling, a poll until some
 * customer stands less than 5 units either side of x = 0, then a single tap.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.autoplay;
/// <summary>How a player gets through the street: wait for a customer in view and tap it.</summary>
[SceneBot(StreetScene.Name)]
public sealed class StreetBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        foreach (var s in ctx.Idle(2.5f))
        {
            yield return s;
        }

        CustumerAnimation? picked = null;
        foreach (var s in ctx.WaitUntil(() => (picked = SceneObject.FindComponents<CustumerAnimation>().FirstOrDefault(c => MathF.Abs(c.Transform.Position.X) < 5f)) != null, "a customer in view"))
        {
            yield return s;
        }

        // The aim is raised by half a standing height and fixed when the tap begins.
        foreach (var s in ctx.TapWorld(picked!.Transform.Position + new Vector3(0f, CharacterArt.StandingHeight / 2, 0f)))
        {
            yield return s;
        }
    }
}
