using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// The recipe book of the restaurant: the six dishes with how often each was cooked and their best times, and
/// each phase of a cooked dish to practise on its own. A practice run comes back here and the book opens on
/// its dish with the time it took and the best. Closed by its button or the back key; while open its dim
/// backdrop takes every press, so nothing in the room reacts.
/// </summary>
public class RecipeBook : Component, IBackKeyPanel
{
    public static readonly Color Chosen = Color.FromHex("#FFE3A3");
    public static readonly Color Plain = Color.FromHex("#FFF6E6");

    public SceneObject? objPanel;

    /// <summary>The book on the counter that opens the panel.</summary>
    public WorldButton? stand;

    /// <summary>Twinkles over the counter's book, so a new player notices it.</summary>
    public SceneObject? objGlint;

    /// <summary>The menu book and the recipe scroll: while either is up the counter's book does not open.</summary>
    public SceneObject? objMenu;
    public SceneObject? objScroll;

    /// <summary>The dishes in the order of <see cref="dishTabs"/>.</summary>
    public string[] dishes = Array.Empty<string>();

    /// <summary>Each dish's picture (an emoji), in the order of <see cref="dishes"/>.</summary>
    public string[] dishEmoji = Array.Empty<string>();
    public RecipeBookTab[] dishTabs = Array.Empty<RecipeBookTab>();
    public Text? textDishEmoji;
    public Text? textDishName;
    public Text? textDishStats;

    /// <summary>One row per phase of the longest dish; rows past a dish's phases are hidden.</summary>
    public RecipeBookRow[] phaseRows = Array.Empty<RecipeBookRow>();

    /// <summary>Shown on a dish never cooked: how its phases unlock.</summary>
    public SceneObject? objLockedHint;

    public SceneObject? objResult;
    public Text? textResult;

    public int curDish;

    private ResturantRole? customer;
    private int firstFrame;

    /// <summary>The practice run whose result is shown (dish, phase), or none.</summary>
    private (string Dish, int Phase)? shownPractice;

    public bool IsOpen => objPanel is { ActiveSelf: true };

    /// <summary>True when the book opened on a practice run's result (the run has come back here).</summary>
    public bool ShowsPractice => shownPractice != null;

    protected override void OnFirstFrame()
    {
        firstFrame = Time.FrameCount;
        if (objGlint != null)
        {
            Tween.Scale(objGlint.Transform, 1.1f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        // While the customer is being served the meal is not over: a practice now would serve it twice.
        if (DataManager.Instance.GetGameData().gameState == GameState.onGameFinished)
        {
            stand?.SceneObject.SetActive(false);
        }

        if (PracticeRun.Current is { } run)
        {
            // Back from a practice run: show its result on its dish, and the meal's dish state is the save's again.
            var index = Array.IndexOf(dishes, run.dishName);
            Open(Math.Max(0, index));
            ShowResult(run);
            run.End();
        }
    }

    protected override void OnFrame()
    {
        if (stand == null)
        {
            return;
        }

        // The customer is made on the restaurant's first frame; there may be none at all.
        if (customer == null && Time.FrameCount - firstFrame < 10)
        {
            customer = SceneObject.FindComponent<ResturantRole>();
        }

        // Offered while the customer waits at the door: once it is seated the meal has begun.
        var offered = !IsOpen && objMenu is not { ActiveSelf: true } && objScroll is not { ActiveSelf: true }
            && (customer == null || customer.IsDestroyed || customer.roleState == ResturantRole.RoleState.waitToSitDown);
        if (offered == stand.interactable)
        {
            return;
        }

        stand.interactable = offered;
        if (stand.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = offered || IsOpen ? Color.White : new Color(0.75f, 0.72f, 0.7f, 0.6f);
        }

        objGlint?.SetActive(offered || IsOpen);
    }

    /// <summary>Opens the book on the first dish.</summary>
    public void Open() => Open(0);

    public void Open(int dish)
    {
        AudioManager.Instance.PlayEffect("通用动作1");
        objPanel?.SetActive(true);
        if (objPanel != null)
        {
            // The book reaches down to where lines show.
            SubtitleBar.KeepBelow(objPanel);
        }

        objResult?.SetActive(false);
        shownPractice = null;
        ShowDish(dish);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        AudioManager.Instance.PlayEffect("按钮");
        objPanel?.SetActive(false);
    }

    public bool CloseOnBack()
    {
        if (!IsOpen)
        {
            return false;
        }

        Close();
        return true;
    }

    /// <summary>Turns to a dish: its stats and the rows of its phases.</summary>
    public void ShowDish(int index)
    {
        if (index < 0 || index >= dishes.Length)
        {
            return;
        }

        if (index != curDish && IsOpen)
        {
            AudioManager.Instance.PlayEffect("通用动作1");
        }

        curDish = index;
        for (var i = 0; i < dishTabs.Length && i < dishes.Length; i++)
        {
            FillTab(dishTabs[i], dishes[i], i == index);
        }

        var dish = dishes[index];
        var cooked = BestTimes.Instance.CookedCount(dish);
        if (textDishName != null)
        {
            textDishName.Value = Words(dish);
            Fit(textDishName, 50);
        }

        if (textDishEmoji != null && index < dishEmoji.Length)
        {
            textDishEmoji.Value = dishEmoji[index];
        }

        if (textDishStats != null)
        {
            textDishStats.Value = cooked == 0
                ? Words("菜谱还没做过")
                : Format("菜谱做过次数", cooked) + "    " + Format("菜谱最佳总时间", Clock(BestTimes.Instance.BestDish(dish)));
            Fit(textDishStats, 30);
        }

        objLockedHint?.SetActive(cooked == 0);
        var phases = DishTable.PhasesOf(dish);
        for (var i = 0; i < phaseRows.Length; i++)
        {
            var row = phaseRows[i];
            row.SceneObject.SetActive(i < phases.Count);
            if (i < phases.Count)
            {
                FillRow(row, dish, i + 1, phases[i], cooked > 0);
            }
        }

        if (shownPractice is { } shown && shown.Dish != dish)
        {
            objResult?.SetActive(false);
        }
    }

    /// <summary>Starts practising phase <paramref name="phase"/> (from 1) of the shown dish; a dish never cooked cannot be practised.</summary>
    public void Practice(int phase)
    {
        var dish = dishes[curDish];
        if (BestTimes.Instance.CookedCount(dish) == 0)
        {
            Log.Warning($"RecipeBook: {dish} was never cooked; its phases are locked");
            return;
        }

        AudioManager.Instance.PlayEffect("按钮");
        if (PracticeRun.Begin(dish, phase) != null)
        {
            foreach (var row in phaseRows)
            {
                if (row.btnPractice != null)
                {
                    row.btnPractice.Interactable = false;
                }
            }
        }
    }

    private void ShowResult(PracticeRun run)
    {
        shownPractice = (run.dishName, run.phase);
        ShowDish(curDish);
        if (objResult == null || textResult == null)
        {
            return;
        }

        objResult.SetActive(true);
        // The phase on the first line, the times (or why there are none) on the second.
        var phase = run.phase + ". " + Words(run.sceneName);
        if (run.seconds is not { } took)
        {
            textResult.Value = phase + "\n" + Words("菜谱练习未完成");
            Fit(textResult, 30, 2);
            return;
        }

        var times = Format("菜谱本次用时", Clock(took), Clock(run.bestSeconds));
        textResult.Value = run.newBest ? "🏆 " + phase + "  " + Words("菜谱新纪录") + "\n" + times : phase + "\n" + times;
        Fit(textResult, 30, 2);
    }

    private static void FillTab(RecipeBookTab tab, string dish, bool chosen)
    {
        if (tab.card != null)
        {
            tab.card.Color = chosen ? Chosen : Plain;
        }

        if (tab.textName != null)
        {
            tab.textName.Value = Words(dish);
            Fit(tab.textName, 36);
        }

        if (tab.textStats != null)
        {
            var cooked = BestTimes.Instance.CookedCount(dish);
            tab.textStats.Value = cooked == 0 ? Words("菜谱还没做过") : Format("菜谱做过次数", cooked);
        }
    }

    private void FillRow(RecipeBookRow row, string dish, int phase, string scene, bool unlocked)
    {
        if (row.textName != null)
        {
            row.textName.Value = phase + ". " + Words(scene);
            Fit(row.textName, 30, 2);
        }

        if (row.picture != null)
        {
            row.picture.Sprite = ArtCatalog.GetSprite(ScrollArt.PicturePath(scene));
            row.picture.Color = unlocked ? Color.White : new Color(1f, 1f, 1f, 0.45f);
        }

        if (row.textBest != null)
        {
            var best = BestTimes.Instance.BestPhase(dish, scene);
            row.textBest.Value = best == null ? "—" : Format("菜谱最佳", Clock(best));
        }

        if (row.card != null)
        {
            row.card.Color = shownPractice is { } shown && shown.Dish == dish && shown.Phase == phase ? Chosen : Plain;
        }

        row.btnPractice?.SceneObject.SetActive(unlocked);
        if (row.btnPractice != null)
        {
            row.btnPractice.Interactable = true;
        }

        row.objLock?.SetActive(!unlocked);
    }

    /// <summary>Shrinks the label from <paramref name="size"/> until its text fits its box, wide and high, in at most <paramref name="maxLines"/> lines.</summary>
    private static void Fit(Text? label, float size, int maxLines = 1)
    {
        if (label == null)
        {
            return;
        }

        label.FontSize = size;
        // a margin for the outline and the emoji, which the painter draws a little wider than it measures
        var width = label.RectTransform.SizeDelta.X - 24;
        while (label.FontSize > 18)
        {
            var lines = TextPainter.Layout(label.Value, new TextStyle { FontSize = label.FontSize, Bold = label.Bold, MaxWidth = width });
            if (lines.Count <= maxLines && lines.All(l => l.Width <= width)
                && lines.Count * label.FontSize * label.LineSpacing <= label.RectTransform.SizeDelta.Y)
            {
                return;
            }

            label.FontSize -= 2;
        }
    }

    private static string Clock(float? seconds) => seconds is { } s ? SushiMakeTimer.Format(s) : "—";

    private static string Words(string key) => LanguageLocalization.GetLanguage(key) ?? key;

    private static string Format(string key, params object?[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Words(key), args);
}
