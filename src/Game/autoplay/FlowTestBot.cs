using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.scenes.demos;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// The stand-in phase scene: press its finish button once the cover is off. Consecutive phases reload the same
/// scene name, so the bot keeps going for as long as the scene is active.
/// </summary>
[SceneBot(FlowTestScene.Name)]
public sealed class FlowTestBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        while (SceneManager.ActiveSceneName == ctx.SceneName)
        {
            foreach (var s in ctx.WaitUntil(() => SceneLoader.Instance.spriteRenderer?.SceneObject.ActiveSelf == false, "the cover lifted").Concat(ctx.Idle(1f)))
            {
                yield return s;
            }

            foreach (var s in ctx.Tap(SceneObject.Find("FinishButton")!))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => SceneLoader.Instance.spriteRenderer?.SceneObject.ActiveSelf == true, "the next scene", 15f))
            {
                yield return s;
            }
        }
    }
}
