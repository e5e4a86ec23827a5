/*
 * Drives the recipe book's practice mode from end to end: opening the book at the counter,
 * choosing a dish, playing one phase and returning to the book. MidMeal first saves a meal under
 * way, and MealFiles snapshots the data folder before and after, so any trace that practice leaves
 * on the meal shows up as a difference. PracticeRun.Current holds the practice while it lasts and
 * is null again afterwards. Loading a scene replaces its objects, so the book is looked up anew
 * after each return.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.restaurant;

public class RecipeBookPracticeTests
{
    /// <summary>Slower than any bot: the practice sets a new best over it.</summary>
    private const float OldBest = 999f;

    /// <summary>
    /// Phases count from 1, as the book's Practice call expects, so a dish with three phases yields
    /// 1, 2 and 3.
    /// </summary>
    public static TheoryData<string, int> EveryPhase()
    {
        var data = new TheoryData<string, int>();
        foreach (var dish in DishTable.Dishes)
        {
            for (var phase = 1; phase <= DishTable.PhasesOf(dish).Count; phase++)
            {
                data.Add(dish, phase);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPhase))]
    public void A_practised_phase_plays_to_its_end_and_returns_to_the_book_with_its_time_and_best_leaving_the_meal_untouched(string dish, int phase)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        // The meal under way is another dish, so a scene that read the meal's dish would cook the wrong one.
        MidMeal(dish == "炒面" ? "豆腐" : "炒面");
        // Phase 1 is entry 0 of the dish's scene list.
        var scene = DishTable.PhasesOf(dish)[phase - 1];
        // A recorded time for the whole dish is what unlocks its practice; the phase record below
        // is only there to be beaten.
        BestTimes.Instance.RecordDish(dish, 300f);
        BestTimes.Instance.RecordPhase(dish, scene, OldBest);
        var book = OpenBook(host);
        // Taken once the book is open, so files written while the room loads do not count as
        // changes made by practice.
        var before = MealFiles();

        book.ShowDish(Array.IndexOf(book.dishes, dish));
        // Marks where the host's call list stands now, so the later check for ad calls covers the
        // practice alone.
        var hostCalls = ((DesktopHost)HostActivity.Current).Calls.Count;
        book.Practice(phase);
        // Kept in a local because Current is cleared on the return, while the run's time and best
        // flag are still to be checked.
        var run = PracticeRun.Current!;
        // With a goal that is never met, the bot does not stop by itself; the wait below decides
        // when the phase is over.
        var player = new AutoPlayer(dish) { IsGoal = _ => false };
        var played = false;
        string? boardDish = null;
        host.InputSource = () =>
        {
            if (SceneManager.ActiveSceneName != scene)
            {
                // Outside the phase's scene the pointer just stays where it is, so the bot cannot
                // press anything in the restaurant or during loading.
                return new InputFrame { PointerPosition = host.PointerScreen };
            }

            played = true;
            // Keeps the first dish seen on the cutting board, as the board is gone by the time it
            // is checked.
            boardDish ??= SceneObject.FindComponent<CutFoodData>()?.curFoodData?.dishName;
            return player.NextInput();
        };
        // The restaurant with its open book is also the starting point, so without "played" the
        // wait would end on its first check. A bot failure ends it early too, and is reported
        // first.
        var back = host.RunUntil(() => player.Failure != null || (played && SceneManager.ActiveSceneName == SceneNames.Restaurant && FindBook()?.IsOpen == true), 400f);
        host.InputSource = null;

        Assert.Null(player.Failure);
        Assert.True(back, $"{dish} phase {phase} ({scene}) did not come back to the book");
        host.Frames(2);
        Assert.Null(PracticeRun.Current);
        Assert.True(run.seconds > 0f);
        if (scene == SceneNames.CutBoard)
        {
            Assert.Equal(dish, boardDish);
        }

        Assert.True(run.newBest);
        Assert.Equal(run.seconds, BestTimes.Instance.BestPhase(dish, scene));
        // The room was loaded again, so the earlier reference points at the old scene's book.
        book = FindBook()!;
        Assert.Equal(dish, book.dishes[book.curDish]);
        Assert.True(book.objResult!.ActiveSelf);
        Assert.Contains(SushiMakeTimer.Format(run.seconds!.Value), book.textResult!.Value);
        // Compares names and contents, so a file added, removed or altered by practice fails here.
        Assert.Equal(before, MealFiles());
        Assert.Null(SceneObject.FindComponent<SushiContainers>(true));
        Assert.DoesNotContain(((DesktopHost)HostActivity.Current).Calls.Skip(hostCalls), c => c.Method.Contains("Ad", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_dish_never_cooked_shows_its_phases_locked_and_cannot_be_practised()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        // Only this dish gets a record: it is the unlocked counterpart to the locked one shown
        // first.
        BestTimes.Instance.RecordDish("炒面", 120f);
        var book = OpenBook(host);

        book.ShowDish(Array.IndexOf(book.dishes, "炸虾"));
        // Rows that the dish does not use are inactive and left out of the check.
        Assert.All(book.phaseRows.Where(r => r.SceneObject.ActiveSelf), r =>
        {
            Assert.False(r.btnPractice!.SceneObject.ActiveSelf);
            Assert.True(r.objLock!.ActiveSelf);
        });
        Assert.True(book.objLockedHint!.ActiveSelf);
        // Calls the method directly, since the button is hidden; the book itself has to refuse,
        // and two seconds give a wrong scene change time to show.
        book.Practice(1);
        host.RunSeconds(2f);
        Assert.Null(PracticeRun.Current);
        Assert.Equal(SceneNames.Restaurant, SceneManager.ActiveSceneName);

        book.ShowDish(Array.IndexOf(book.dishes, "炒面"));
        Assert.Equal(3, book.phaseRows.Count(r => r.SceneObject.ActiveSelf));
        Assert.All(book.phaseRows.Where(r => r.SceneObject.ActiveSelf), r => Assert.True(r.btnPractice!.SceneObject.ActiveSelf));
        Assert.False(book.objLockedHint.ActiveSelf);
    }

    [Fact]
    public void The_counter_book_opens_on_a_tap_takes_the_presses_over_it_and_the_back_key_closes_it_without_the_exit_dialog()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectRole("小狗");
        SceneManager.LoadImmediately(SceneNames.Restaurant);
        host.Frame();
        var role = SceneObject.FindComponent<ResturantRole>()!;
        Assert.True(host.RunUntil(() => role.objTipSitDown!.ActiveSelf, 10f));
        var book = OpenBook(host);
        // One point serves both taps: with the book open it must do nothing to the customer, with
        // the book closed it must send the customer walking.
        var customer = role.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f);

        // A tap on the waiting customer while the book is open reaches the book's backdrop, not the customer.
        host.TapWorld(customer);
        host.Frames(2);
        Assert.Equal(ResturantRole.RoleState.waitToSitDown, role.roleState);
        Assert.True(book.IsOpen);

        host.PressKey(Key.Escape);
        host.Frames(2);
        Assert.False(book.IsOpen);
        Assert.False(UiExitShown());
        // The same key now reaches the exit dialog, because no book is left to take it.
        host.PressKey(Key.Escape);
        host.Frames(2);
        Assert.True(UiExitShown());
        SceneObject.FindComponent<AnimalDiner.Game.ui.UI_ExitGame>(true)!.Close();
        host.Frames(2);

        // Once the customer walks to its seat the meal has begun: the counter's book is no longer offered.
        Assert.True(book.stand!.interactable);
        host.TapWorld(customer);
        host.Frames(2);
        Assert.NotEqual(ResturantRole.RoleState.waitToSitDown, role.roleState);
        Assert.False(book.stand.interactable);
    }

    [Fact]
    public void A_practice_replayed_from_the_pause_panel_stays_practice_and_leaving_it_goes_back_to_the_book_unrecorded()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        MidMeal("豆腐");
        BestTimes.Instance.RecordDish("炒面", 120f);
        var book = OpenBook(host);
        var before = MealFiles();
        book.ShowDish(Array.IndexOf(book.dishes, "炒面"));
        book.Practice(1);
        // Comparing with false keeps the wait going while the loader or its picture is null, not
        // only while the cover is shown.
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == SceneNames.MakeNoodles && SceneLoader.Instance.spriteRenderer?.SceneObject.ActiveSelf == false, 5f));
        // Puts time on the clock, so the reading under 0.5 after the replay can only come from a
        // restart.
        host.RunSeconds(3f);

        // Replay starts the phase again, still as practice: its tag shown, its clock from zero.
        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("PauseButton")!));
        host.Frames(2);
        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("Replay")!));
        host.Frames(3);
        Assert.Equal(SceneNames.MakeNoodles, SceneManager.ActiveSceneName);
        Assert.NotNull(PracticeRun.Current);
        Assert.True(SceneObject.Find("PracticeTag")?.ActiveInHierarchy);
        Assert.True(SushiMakeTimer.Instance.curTime < 0.5f);
        host.RunSeconds(2f);

        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("PauseButton")!));
        host.Frames(2);
        // Splits the sound recording at the moment of leaving: the greeting must be in the part
        // before and missing from the part after.
        var played = AudioMixer.Recording!.Started.Count();
        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("Return")!));
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == SceneNames.Restaurant && FindBook()?.IsOpen == true, 5f));
        host.Frames(2);

        Assert.Null(PracticeRun.Current);
        // The phase was left unfinished, so no time is stored, though the result panel still
        // appears.
        Assert.Null(BestTimes.Instance.BestPhase("炒面", SceneNames.MakeNoodles));
        Assert.True(FindBook()!.objResult!.ActiveSelf);
        Assert.Equal(before, MealFiles());

        // The customer at the door was greeted when the room first opened; coming back does not greet again.
        Assert.Contains(AudioMixer.Recording.Started.Take(played), e => e.ClipName == Welcome);
        host.RunSeconds(3f);
        Assert.DoesNotContain(AudioMixer.Recording.Started.Skip(played), e => e.ClipName == Welcome);

        // A line shown while the book is open sits below it, and back in its place once the book is closed.
        SubtitleBar.ShowVoice(Welcome, 3f);
        host.Frames(2);
        var spread = SceneObject.Find("Spread")!.GetComponent<RectTransform>()!.ScreenRect;
        var line = SubtitleBar.Current!.Line!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        // Screen Y grows downwards, so a top edge at or past the spread's bottom edge means the
        // line lies below the book.
        Assert.True(line.ScreenRect.Y >= spread.Y + spread.Height, $"the line {line.ScreenRect} covers the book {spread}");
        FindBook()!.Close();
        host.Frames(2);
        Assert.False(SubtitleBar.Current.IsLow);
        Assert.True(line.ScreenRect.Y < spread.Y + spread.Height);
    }

    private const string Welcome = "欢迎光临";

    /// <summary>A meal under way: the dish chosen and at phase 2, time on the clock, coins, paid meals, side ingredients.</summary>
    private static void MidMeal(string dish)
    {
        // The values are set apart from a fresh save, so a reset or overwrite during practice
        // changes the files that MealFiles compares.
        var store = DataManager.Instance;
        store.SaveSelectRole("小狗");
        store.SaveSelectDish(dish);
        var cooking = store.GetDishData(dish)!;
        cooking.curPhase = 2;
        store.UpdateDishData(cooking);
        store.SaveGameState(GameState.onGame);
        store.SaveMakeTimeAndAllTime(42.5f, 120f);
        store.SaveGold(7);
        store.AddPlayTimes(3);
        store.AddSkyFood("胡萝卜");
    }

    /// <summary>Every file of the data folder but the best times (and their backup), by path, with its bytes.</summary>
    private static SortedDictionary<string, string> MealFiles() =>
        new(Directory.GetFiles(DataFolder.Path, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith(BestTimes.FileName, StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(DataFolder.Path, f), f => Convert.ToBase64String(File.ReadAllBytes(f))));

    /// <summary>
    /// Loads the restaurant only when it is not the active scene, so a caller's room and waiting
    /// customer are kept. The book is opened by a real tap 0.9 units above the stand's origin, and
    /// callers get it already open.
    /// </summary>
    private static RecipeBook OpenBook(HeadlessHost host)
    {
        if (SceneManager.ActiveSceneName != SceneNames.Restaurant)
        {
            SceneManager.LoadImmediately(SceneNames.Restaurant);
            host.Frames(3);
        }

        var book = FindBook()!;
        host.Tap(ScreenMapping.WorldToScreen(book.stand!.Transform.Position + new System.Numerics.Vector3(0f, 0.9f, 0f)));
        host.Frames(2);
        Assert.True(book.IsOpen);
        return book;
    }

    private static RecipeBook? FindBook() => SceneObject.FindComponent<RecipeBook>();

    /// <summary>
    /// False both when no dialog exists and when one exists but is hidden, as a null result does
    /// not equal true.
    /// </summary>
    private static bool UiExitShown() => SceneObject.FindComponent<AnimalDiner.Game.ui.UI_ExitGame>(true)?.IsShown == true;
}
