/*
 * Handles two kinds of visit to the restaurant, told apart by the customer's state once the scene
 * is uncovered. A customer in waitToSitDown goes to Order, which seats them, opens the menu and
 * taps the dish named by ctx.Dish. Otherwise Play dismisses the score card if one is showing,
 * waits for the coins to come to rest and taps them one by one.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.autoplay;

/// <summary>The restaurant: seat the customer, open the menu and order; served, tap every coin.</summary>
[SceneBot(RestaurantScene.Name)]
public sealed class RestaurantBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        ResturantRole? role = null;
        // Comparing with false makes a null spriteRenderer count as not ready, so the wait goes on
        // until the loader's object exists and is inactive.
        foreach (var s in ctx.WaitUntil(() => (role = SceneObject.FindComponent<ResturantRole>()) != null && SceneLoader.Instance.spriteRenderer?.SceneObject.ActiveSelf == false, "the customer"))
        {
            yield return s;
        }

        foreach (var s in ctx.Idle(1.5f))
        {
            yield return s;
        }

        if (role!.roleState == ResturantRole.RoleState.waitToSitDown)
        {
            foreach (var s in Order(ctx, role))
            {
                yield return s;
            }

            yield break;
        }

        // The score card comes between the rating and the coins; a player reads it and taps its button.
        var card = SceneObject.FindComponent<ScoreCard>();
        // Either sign is enough, so a scene without a card goes straight on to the coins.
        foreach (var s in ctx.WaitUntil(() => Coins().Count > 0 || card?.IsReady == true, "the score card or the coins", 30f))
        {
            yield return s;
        }

        if (card?.IsShowing == true)
        {
            foreach (var s in ctx.Idle(1f))
            {
                yield return s;
            }

            // Someone else (a person at the window) may have tapped it away meanwhile.
            if (card.IsShowing && SceneObject.Find(ScoreCardSetup.GoName) is { } go)
            {
                foreach (var s in ctx.Tap(go))
                {
                    yield return s;
                }
            }
        }

        // The count is tested first because All is true for an empty list, which would end the
        // wait before a coin had appeared.
        foreach (var s in ctx.WaitUntil(() => Coins().Count > 0 && Coins().All(c => c.goldState == Gold.GoldState.idle), "the coins", 30f))
        {
            yield return s;
        }

        foreach (var coin in Coins())
        {
            foreach (var s in ctx.Idle(0.4f).Concat(ctx.TapWorld(coin.Transform.Position)))
            {
                yield return s;
            }
        }
    }

    /// <summary>
    /// Builds a new list on each call, so waits see coins as they appear, while the tapping loop
    /// keeps the list it started with.
    /// </summary>
    public static List<Gold> Coins() => SceneObject.FindComponents<Gold>().Where(g => !g.IsDestroyed).ToList();

    private static IEnumerable<PointerStep> Order(BotContext ctx, ResturantRole role)
    {
        foreach (var s in ctx.TapWorld(role.Transform.Position + new Vector3(0f, CharacterArt.StandingHeight / 2, 0f)))
        {
            yield return s;
        }

        foreach (var s in ctx.WaitUntil(() => role.roleState == ResturantRole.RoleState.waitToOrder, "the customer seated", 10f).Concat(ctx.Idle(1f)))
        {
            yield return s;
        }

        // The position is read again because the customer may have moved to a seat since the first
        // tap.
        foreach (var s in ctx.TapWorld(role.Transform.Position + new Vector3(0f, 0.8f, 0f)))
        {
            yield return s;
        }

        var menu = SceneObject.FindComponent<ResturantMenu>();
        // A null menu never satisfies this condition, so the uses of menu after the wait can rely
        // on it being set.
        foreach (var s in ctx.WaitUntil(() => menu?.menuState == ResturantMenu.MenuState.showOver && menu.curPage >= 1, "the menu book open").Concat(ctx.Idle(1.5f)))
        {
            yield return s;
        }

        // The dish may be on the second page.
        var onSecond = MenuBook.Pages[1].Any(p => p.Dish == ctx.Dish);
        // Pages counts from 0 but curPage from 1, so Pages[1] is the page shown when curPage is 2.
        if (onSecond)
        {
            foreach (var s in ctx.Tap(SceneObject.Find("NextPage")!).Concat(ctx.WaitUntil(() => menu!.menuState == ResturantMenu.MenuState.showOver && menu.curPage == 2, "page 2")))
            {
                yield return s;
            }
        }

        foreach (var s in ctx.Tap(SceneObject.Find(ctx.Dish)!))
        {
            yield return s;
        }
    }
}
