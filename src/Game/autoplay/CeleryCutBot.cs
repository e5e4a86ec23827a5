using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "切芹菜" as a careful person does: waits for each stalk to lie still under the cleaver, pulls the
/// cleaver down by its grip and straight back up again in one stroke, so the next stalk never meets the blade.
/// </summary>
[SceneBot(SceneNames.CutCelery)]
public sealed class CeleryCutBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CutFood_FoodController? stalk = null;
        CutFood_KnifeController? knife = null;
        CutFood_CutProgress? row = null;
        foreach (var s in ctx.WaitUntil(
            () => (stalk = SceneObject.FindComponent<CutFood_FoodController>()) != null
                && (knife = SceneObject.FindComponent<CutFood_KnifeController>()) != null
                && (row = SceneObject.FindComponent<CutFood_CutProgress>()) != null,
            "the celery, the cleaver and the icon row"))
        {
            yield return s;
        }

        // Until their first frame the icons are not greyed yet and would all count as lit.
        foreach (var s in ctx.WaitUntil(() => knife!.state == Common_Item.State.idle && row!.LitCount < row.sr.Length, "the scene's first frame"))
        {
            yield return s;
        }

        while (row!.LitCount < row.sr.Length)
        {
            var lit = row.LitCount;
            foreach (var s in ctx.WaitUntil(() => stalk!.state == CutFood_FoodController.State.wait && knife!.state == Common_Item.State.idle, "a stalk resting under the cleaver"))
            {
                yield return s;
            }

            var grip = knife!.Transform.Position + new Vector3(0.6f, -0.4f, 0);
            var low = grip with { Y = grip.Y - (knife.maxY - knife.minY) - 0.6f };
            foreach (var s in ctx.DragWorld(new[] { grip, low, low, grip + new Vector3(0, 0.6f, 0) }, 0.9f))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => row.LitCount > lit || SceneObject.FindComponent<CutFood_FoodController>() == null, "the chopped stalk's icon"))
            {
                yield return s;
            }
        }
    }
}
