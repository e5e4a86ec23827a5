using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.save;

/// <summary>
/// The best times of every dish and phase, how often each dish was cooked, and the phase times of the meal in
/// progress, in a save file of their own (the older save files keep their exact layout). Like the save store
/// it keeps nothing in memory: every read is a fresh copy from the file, every change a full read-change-write,
/// enciphered, atomic and with a .bak. A damaged file is never deleted: what can be read is kept, the rest is
/// set aside.
/// </summary>
public partial class BestTimes : Singleton<BestTimes>
{
    public const string FileName = "BestTimes.sav";

    /// <summary>The file, in the data folder as it is now (it follows a scratch copy standing in for it).</summary>
    public static string FilePath => DataFolder.Path + "/Save/" + FileName;

    protected override void OnCreated()
    {
        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAcrossLoads(SceneObject);
        var path = FilePath;
        if (!IOHelper.IsFileExists(path))
        {
            DataManager.RestoreKeptForThisKey(path, Readable);
        }

        // Surfaces a damaged file now, at start-up, rather than on the score card.
        _ = GetData();
    }

    /// <summary>A fresh copy of the whole record.</summary>
    public BestTimesData GetData() => Read(FilePath);

    /// <summary>Records a phase's time; true when it beats the phase's best (or is its first).</summary>
    public bool RecordPhase(string dish, string phase, float seconds)
    {
        if (!Fits(dish, phase, seconds))
        {
            return false;
        }

        var data = GetData();
        var entry = EntryOf(data, dish);
        if (entry == null)
        {
            return false;
        }

        var phases = entry.phases ??= new List<PhaseTime>();
        var kept = phases.FirstOrDefault(p => p.name == phase);
        if (kept != null && kept.seconds <= seconds)
        {
            return false;
        }

        if (kept == null)
        {
            if (phases.Count >= BestTimesReader.MaxPhases)
            {
                Log.Warning($"best times: {Log.Escape(dish)} already has {phases.Count} phases; {Log.Escape(phase)} not kept");
                return false;
            }

            phases.Add(new PhaseTime(phase, seconds));
        }
        else
        {
            kept.seconds = seconds;
        }

        Save(data);
        Log.Info($"new best time {dish} {phase} {Seconds(seconds)}");
        return true;
    }

    /// <summary>Counts a paid meal of the dish and records its total; true when the total is the dish's new best.</summary>
    public bool RecordDish(string dish, float totalSeconds)
    {
        if (!Fits(dish, dish, totalSeconds))
        {
            CountCooked(dish);
            return false;
        }

        var data = GetData();
        var entry = EntryOf(data, dish);
        if (entry == null)
        {
            return false;
        }

        entry.cooked = DataManager.SaturatingAdd(entry.cooked, 1);
        var best = entry.best == null || totalSeconds < entry.best;
        if (best)
        {
            entry.best = totalSeconds;
        }

        Save(data);
        Log.Info($"cooked {dish} {entry.cooked} time(s), this time in {Seconds(totalSeconds)}" + (best ? ", a new best" : string.Empty));
        return best;
    }

    /// <summary>Counts a paid meal of the dish whose time did not count (no best is recorded).</summary>
    public void CountCooked(string dish)
    {
        if (!BestTimesReader.IsName(dish))
        {
            Log.Warning("best times: no dish name to count: " + Log.Escape(dish));
            return;
        }

        var data = GetData();
        var entry = EntryOf(data, dish);
        if (entry == null)
        {
            return;
        }

        entry.cooked = DataManager.SaturatingAdd(entry.cooked, 1);
        Save(data);
        Log.Info($"cooked {dish} {entry.cooked} time(s)");
    }

    public int CookedCount(string dish) => GetData().Dish(dish)?.cooked ?? 0;

    public float? BestDish(string dish) => GetData().Dish(dish)?.best;

    public float? BestPhase(string dish, string phase) => GetData().Dish(dish)?.BestPhase(phase);

    /// <summary>Keeps a finished phase's own time for the meal in progress (a new dish starts a new meal).</summary>
    public void RecordMealPhase(string dish, string phase, float seconds)
    {
        if (!BestTimesReader.IsName(dish) || !BestTimesReader.IsName(phase) || !float.IsFinite(seconds) || seconds < 0f)
        {
            Log.Warning($"best times: phase time not kept: {Log.Escape(dish)} {Log.Escape(phase)} {Seconds(seconds)}");
            return;
        }

        var data = GetData();
        var meal = data.meal?.dish == dish ? data.meal : new MealTimes { dish = dish };
        var phases = meal.phases ??= new List<PhaseTime>();

        // A phase played again (a restart inside it) keeps its last time.
        phases.RemoveAll(p => p.name == phase);
        if (phases.Count >= BestTimesReader.MaxPhases)
        {
            return;
        }

        phases.Add(new PhaseTime(phase, MathF.Min(seconds, BestTimesReader.MaxSeconds)));
        data.meal = meal;
        Save(data);
        Log.Info($"phase time {dish} {phase} {Seconds(seconds)}");
    }

    /// <summary>The meal in progress, or null between meals.</summary>
    public MealTimes? CurrentMeal() => GetData().meal;

    /// <summary>Forgets the meal in progress (the cooking times are reset with it).</summary>
    public void ClearMeal()
    {
        if (!IOHelper.IsFileExists(FilePath))
        {
            return;
        }

        var data = GetData();
        if (data.meal == null)
        {
            return;
        }

        data.meal = null;
        Save(data);
    }

    private static bool Fits(string dish, string phase, float seconds)
    {
        if (BestTimesReader.IsName(dish) && BestTimesReader.IsName(phase) && BestTimesReader.IsSeconds(seconds))
        {
            return true;
        }

        Log.Warning($"best times: not a time to keep: {Log.Escape(dish)} {Log.Escape(phase)} {Seconds(seconds)}");
        return false;
    }

    /// <summary>The dish's entry, added when new; null when the file already holds as many dishes as it keeps.</summary>
    private static DishBest? EntryOf(BestTimesData data, string dish)
    {
        var dishes = data.dishes ??= new List<DishBest>();
        var entry = data.Dish(dish);
        if (entry != null)
        {
            return entry;
        }

        if (dishes.Count >= BestTimesReader.MaxDishes)
        {
            Log.Warning($"best times: already {dishes.Count} dishes; {Log.Escape(dish)} not kept");
            return null;
        }

        entry = new DishBest { name = dish };
        dishes.Add(entry);
        return entry;
    }

    private static void Save(BestTimesData data)
    {
        IOHelper.CreateDirectory(DataFolder.Path + "/Save");
        IOHelper.SetData(FilePath, data);
    }

    private static string Seconds(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
