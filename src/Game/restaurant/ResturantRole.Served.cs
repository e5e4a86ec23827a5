using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.restaurant;

/// <summary>The served life: eat, rate the cooking time, pay, and move on once the last coin is in.</summary>
public partial class ResturantRole
{
    private bool listeningToEat;

    /// <summary>The rating of the meal just eaten, set when the customer has finished eating; null before.</summary>
    public MealRating? LastRating { get; private set; }

    /// <summary>What the score card shows of the meal just eaten: the rating with each phase's time.</summary>
    public MealScore? LastScore { get; private set; }

    /// <summary>Food containers of the plated-food row the customer eats from (0 without a row).</summary>
    public static int FoodCount => SceneObject.FindComponent<SushiContainers>()?.objContainers.Length ?? 0;

    private void BeServed(GameData data)
    {
        if (data.roleRotate != null)
        {
            Transform.LocalRotation = data.roleRotate.z;
        }

        if (data.roleScale != null)
        {
            Transform.LocalScale = new Vector3(data.roleScale.x, data.roleScale.y, data.roleScale.z);
        }

        if (data.rolePos != null)
        {
            Transform.Position = new Vector3(data.rolePos.x, data.rolePos.y, data.rolePos.z);
        }

        roleBone?.SceneObject.SetActive(false);
        if (roleEat != null)
        {
            roleEat.SceneObject.SetActive(true);
            roleEat.Play("Idle", 0);
        }

        roleState = RoleState.order;
        ResturantCamera.Instance.MoveTo(Transform.Position.X);
        Log.Info("全部阶段完成");
        if (data.selectDishName == "炒面")
        {
            StartEatNoodle();
        }
        else
        {
            SceneObject.FindComponent<SushiContainers>()?.MoveFoodToRole(Transform.Position, offset);
            StartEat();
        }

        var box = GetComponent<BoxCollider2D>();
        if (box != null)
        {
            box.Enabled = false;
        }

        objTipSitDown?.SetActive(false);
        objTipDish?.SetActive(false);
        SceneObject.Find("GameUI")?.SetActive(false);
        UI_ShowAd.Instance.LoadNShow(false);
    }

    private void StartEat() => BeginEating("Eat", 1, feedFirst: true);

    private void StartEatNoodle()
    {
        // The noodles stand on the table in full view while the customer slurps them.
        objNoodleDish?.SetActive(true);
        BeginEating(animationEatNoodle, 3, feedFirst: false);
    }

    private void BeginEating(string animationName, int times, bool feedFirst)
    {
        roleBone?.SceneObject.SetActive(false);
        if (roleEat != null)
        {
            roleEat.SceneObject.SetActive(true);
            roleEat.Play(animationName, times);
            if (!listeningToEat)
            {
                roleEat.Complete += OnEatComplete;
                listeningToEat = true;
            }
        }

        roleState = RoleState.eatting;
        if (feedFirst)
        {
            SceneObject.FindComponent<SushiContainers>()?.MoveFoodToMouth(Transform.Position, offset);
        }

        Invoke(() => VoiceManager.Instance?.PlayVoices("xxx(吃东西声音)"), 0.5f);
    }

    protected override void OnDestroyed()
    {
        if (listeningToEat && roleEat != null)
        {
            roleEat.Complete -= OnEatComplete;
        }
    }

    private void OnEatComplete(string finished)
    {
        if (finished == "Eat")
        {
            eatFoodCount++;
            if (eatFoodCount >= FoodCount)
            {
                Score();
            }
            else
            {
                roleEat?.Play("Eat", 1);
                SceneObject.FindComponent<SushiContainers>()?.MoveFoodToMouth(Transform.Position, offset);
            }
        }
        else if (finished is "Delicious" or "Terrible")
        {
            roleEat?.Play("Idle", 0);

            // The score card, where the room has one, comes between the rating and the coins.
            var card = SceneObject.FindComponent<ScoreCard>();
            if (card != null && LastScore != null)
            {
                card.Show(LastScore, CreateGolds);
            }
            else
            {
                CreateGolds();
            }
        }
        else if (finished == animationEatNoodle)
        {
            Score();
        }
    }

    /// <summary>Coins for a cooking time ratio: 3 up to 0.8, 2 up to 1.0, otherwise (and for no time at all) 1.</summary>
    public static int CoinsFor(float makeTime, float allTime)
    {
        var r = makeTime / allTime;
        return r <= MealRating.ThreeCoinShare ? 3 : r <= MealRating.TwoCoinShare ? 2 : 1;
    }

    /// <summary>
    /// The one rule that rates a meal: by the cooking time (<see cref="CoinsFor"/>), or, when assist mode does
    /// not count the time, with the top rating.
    /// </summary>
    public static MealRating Rate(float makeTime, float allTime, bool timeCounts) =>
        new(timeCounts ? CoinsFor(makeTime, allTime) : MealRating.TopCoins, makeTime, allTime, !timeCounts);

    private void Score()
    {
        Log.Info("吃完,开始评价");
        objNoodleDish?.SetActive(false);
        var store = DataManager.Instance;
        var data = store.GetGameData();
        LastRating = Rate(data.makeTime, data.allTime, AssistMode.TimeCounts);

        // Taken before the clock is reset below: the score card shows it after the rating.
        var best = BestTimes.Instance;
        LastScore = MealScore.Of(data.selectDishName ?? string.Empty, LastRating, best.CurrentMeal()).Record(best);
        gold = LastRating.Coins;
        roleEat?.Play(LastRating.Delicious ? "Delicious" : "Terrible", 1);
        store.InitMakeTimeAndAllTime();
        store.InitDishPhase(data.selectDishName ?? string.Empty);
        var row = SceneObject.FindComponent<SushiContainers>();
        if (row != null)
        {
            SceneObject.Destroy(row.SceneObject);
        }

        var praise = voiceArr[GameRandom.Range(0, voiceArr.Length)];
        VoiceManager.Instance?.PlayVoices(new List<string> { "哈哈哈哈", praise });
    }

    private void CreateGolds()
    {
        if (prefGold == null || roleEat == null)
        {
            Log.Warning("没有金币模板");
            return;
        }

        for (var i = 0; i < gold; i++)
        {
            var at = roleEat.Transform.Position + new Vector3(i - 1, 0f, 0f) + new Vector3(0f, -0.28f, 0f);
            SceneObject.Instantiate(prefGold, at);
        }
    }

    /// <summary>One coin collected; the last one counts the paid meal and moves on to a small game.</summary>
    public void RemoveGold()
    {
        gold--;
        if (gold > 0)
        {
            return;
        }

        Log.Info("保存游玩次数");
        var store = DataManager.Instance;
        store.AddPlayTimes(1);
        var times = store.GetGameData().playGameTimes;
        if (times == 1)
        {
            Log.Info("playGameTimes====" + times);
            WaitToDoSomething.Instance.DoThis(2f, () => SceneLoader.Instance.LoadScene(SceneNames.CollectPills, true, false));
            Log.Info("进入小游戏");
        }
        else
        {
            WaitToDoSomething.Instance.DoThis(1f, () => SceneLoader.Instance.LoadScene(SceneNames.SmallGameEntrance, true, false));
        }
    }
}
