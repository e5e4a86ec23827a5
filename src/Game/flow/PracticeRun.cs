using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.flow;

/// <summary>
/// One phase of a dish played on its own from the recipe book: the phase scene with its clock, no customer and
/// no coins. The run lives across the scene loads from the book into the phase and back; while it lives, the
/// phase scenes cook its dish (<see cref="CookingDish"/>) and the phase controller hands the finish to it
/// instead of moving the meal on. The book takes the result and ends the run.
/// </summary>
public sealed class PracticeRun : Component
{
    public string dishName = string.Empty;

    /// <summary>The practised phase, counted from 1 as the dish's phase list runs.</summary>
    public int phase;

    public string sceneName = string.Empty;

    /// <summary>Seconds the finished phase took; null until it is finished (or when it was left unfinished).</summary>
    public float? seconds;

    /// <summary>The phase's best time after this run, in seconds; null when it has none.</summary>
    public float? bestSeconds;

    /// <summary>Whether this run beat the best time (or set the first one).</summary>
    public bool newBest;

    private string[] pantry = [];
    private readonly List<string> gathered = new();
    private bool ended;

    /// <summary>The live run, or null during a meal.</summary>
    public static PracticeRun? Current => SceneObject.FindComponents<PracticeRun>(true).FirstOrDefault(r => !r.ended);

    public bool IsFinished => seconds.HasValue;

    /// <summary>What the phase scene finds saved: the pantry of the earlier phases, then what this scene added.</summary>
    public IReadOnlyList<string> SkyFoods => pantry.Concat(gathered).ToList();

    /// <summary>Starts practising phase <paramref name="phaseNumber"/> (from 1) of a dish; null when the dish has no such phase.</summary>
    public static PracticeRun? Begin(string dish, int phaseNumber)
    {
        var phases = DishTable.PhasesOf(dish);
        if (phaseNumber < 1 || phaseNumber > phases.Count)
        {
            Log.Error($"PracticeRun: {dish} has no phase {phaseNumber}");
            return null;
        }

        EndAny();
        var holder = new SceneObject("PracticeRun");
        SceneObject.KeepAcrossLoads(holder);
        var run = holder.AddComponent<PracticeRun>();
        run.dishName = dish;
        run.phase = phaseNumber;
        run.sceneName = phases[phaseNumber - 1];
        run.pantry = PracticePantry.Before(dish, phaseNumber);
        Log.Info($"practice: {dish} phase {phaseNumber} ({run.sceneName})");
        SceneLoader.Instance.LoadScene(run.sceneName, true, true);
        return run;
    }

    /// <summary>Ends a run left over from an earlier visit (the title street starts clean).</summary>
    public static void EndAny()
    {
        foreach (var run in SceneObject.FindComponents<PracticeRun>(true))
        {
            run.End();
        }
    }

    public void AddSkyFood(string name)
    {
        Log.Info("practice: gathered " + name);
        gathered.Add(name);
    }

    /// <summary>Records the finished phase's time once; later calls change nothing.</summary>
    public void Finish(float phaseSeconds)
    {
        if (IsFinished)
        {
            return;
        }

        seconds = phaseSeconds;
        var times = BestTimes.Instance;
        newBest = times.RecordPhase(dishName, sceneName, phaseSeconds);
        bestSeconds = times.BestPhase(dishName, sceneName);
        Log.Info($"practice: {sceneName} took {phaseSeconds:0.00} s, best {bestSeconds:0.00} s{(newBest ? ", a new best" : string.Empty)}");
    }

    /// <summary>Back to the book, through the loader's cover.</summary>
    public void ReturnToBook()
    {
        Time.TimeScale = 1f;
        SceneLoader.Instance.LoadScene(SceneNames.Restaurant, true, true);
    }

    public void End()
    {
        ended = true;
        if (!IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    // A scene played again (the pause panel's replay) starts from the pantry alone.
    protected override void OnCreated() => SceneManager.SceneLoaded += Restart;

    protected override void OnDestroyed() => SceneManager.SceneLoaded -= Restart;

    private void Restart(Scene scene)
    {
        _ = scene;
        gathered.Clear();
    }
}
