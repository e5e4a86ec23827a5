/*
 * Keeps the state of the level being played and turns shots and landed fruit into a win or a loss.
 * LevelBtn shows a level, whose HarvestingFruitLevel then reports its numbers through SetArrow.
 * The bow calls AddArrow for a shot, AddFruit counts down to the win, and the last arrow starts a
 * countdown in OnFrame that ends by opening the again screen. MarkLost closes the level to further
 * wins, and WatchVideoAddArrow opens it again after a rewarded video.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>
/// Runs the open level of the fruit harvest: arrows left, fruits still hanging, the star threshold, the
/// out-of-arrows grace countdown, the basket and the drifting cloud. Its children are the 15 level objects.
/// </summary>
public class HarvestingFruitManager : Component, IWatchVideoReward
{
    public const string SceneName = SceneNames.HarvestingFruit;
    public const string AgainKey = "AgainLevelindex";
    public const string QuiverName = "箭袋";
    public const string BowName = "弓";

    public static HarvestingFruitManager? Instance;

    public SceneObject? basket;
    public SceneObject? _cloud;
    public List<SceneObject> _Levels = new();
    public HarvestingFruitUI? _fruitUI;
    public int _arrow = 10;
    public int _fruitcount;
    public int _star;
    [MayBeEmpty("the bow of the level being played, picked when a level starts")]
    public SceneObject? _bow;
    public int _index;
    public SceneObject? _Quiver;
    /// <summary>
    /// True while the countdown after the last arrow runs; _Time holds the seconds left.
    /// </summary>
    public bool _isTime;
    public float _Time = 3f;

    /// <summary>The open level was lost (time up or out of arrows) and not continued: it can no longer be won.</summary>
    public bool IsLost { get; private set; }

    protected override void OnCreated()
    {
        // Levels, bows and arrows reach the manager through this field and skip their calls while
        // it is null, so it is set at creation and not on the first frame.
        Instance = this;
        _Quiver = SceneObject.Find(QuiverName);
        _fruitUI = SceneObject.Find("Canvas")?.GetComponent<HarvestingFruitUI>();
    }

    protected override void OnFirstFrame()
    {
        Time.FixedDeltaTime = 0.02f;
        SceneLoader.Instance.ShowScene();
        // The order of the children gives the level index.
        _Levels = Transform.Children.Select(c => c.SceneObject).ToList();
        // AgainLevel stores an index here before it reloads the scene. 0 counts as nothing stored,
        // so the level screen stays open.
        var again = Prefs.GetInt(AgainKey, 0);
        if (again < 0 || again >= _Levels.Count)
        {
            Log.Warning($"HarvestingFruit: stored {AgainKey} {again} names no level; opening the level screen");
            Prefs.SetInt(AgainKey, 0);
            again = 0;
        }

        if (again != 0)
        {
            LevelBtn(again);
            _fruitUI?.SetLevelUI(again);
            _fruitUI?.SetLevelBtnUI(false);
            // Used up once read, so a later visit to the scene does not jump into this level
            // again.
            Prefs.SetInt(AgainKey, 0);
            Prefs.Save();
        }

        if (_index == 7)
        {
            _Time = 5f;
        }

        AudioManager.Instance.PlayBGM("BGM_2");
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnFrame()
    {
        if (_cloud != null)
        {
            var p = _cloud.Transform.Position;
            p.X -= 2f * Time.DeltaTime;
            // Past −15 the cloud comes back at x = 15 at a random height. At 2 units a second it
            // needs 15 seconds for the 30 units.
            _cloud.Transform.Position = p.X < -15f ? new Vector3(15f, GameRandom.Range(0.3f, 4.5f), p.Z) : p;
        }

        if (!_isTime)
        {
            return;
        }

        _Time -= Time.DeltaTime;
        if (_Time <= 0f)
        {
            _isTime = false;
            _Time = 3f;
            _fruitUI?.SetAgainUI(true);
        }
    }

    public HarvestingFruitBow? Bow => _bow?.GetComponent<HarvestingFruitBow>();

    public void LevelBtn(int index)
    {
        // A level may be asked for before the first frame has filled the list.
        if (_Levels.Count == 0)
        {
            _Levels = Transform.Children.Select(c => c.SceneObject).ToList();
        }

        if (index < 0 || index >= _Levels.Count)
        {
            Log.Warning("HarvestingFruit: no level " + index);
            return;
        }

        if (_Quiver != null)
        {
            // ToList takes a copy, so destroying arrows cannot disturb the loop over the children.
            foreach (var child in _Quiver.Transform.Children.ToList())
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }

        foreach (var level in _Levels)
        {
            // All levels are switched off first, including the one about to open. Switching it on
            // again then runs its OnEnabled, which refills the arrow and fruit counts through
            // SetArrow.
            level.SetActive(false);
        }

        _index = index;
        _isTime = false;
        IsLost = false;
        _Levels[index].SetActive(true);
        _bow = _Levels[index].Transform.Find(BowName)?.SceneObject;
        if (index == 7)
        {
            _Time = 5f;
        }
    }

    public void SetArrow(int count, int fruitcount, int star)
    {
        _arrow = count;
        _fruitcount = fruitcount;
        _star = star;
        _fruitUI ??= SceneObject.Find("Canvas")?.GetComponent<HarvestingFruitUI>();
        _fruitUI?.AddArrow(_arrow);
    }

    /// <summary>One shot taken.</summary>
    public void AddArrow()
    {
        _arrow -= 1;
        // With 5 arrows and a threshold of 2, the third shot leaves 2 and is the first to call
        // LessSatr; the shots after it call it again.
        if (_arrow <= _star)
        {
            _fruitUI?.LessSatr();
        }

        if (_arrow <= 0)
        {
            // The last arrow may still be in the air, so the level is not lost yet: fruit landing
            // during the countdown still counts, and a win stops it.
            _isTime = true;
            Bow?.SetIsarrow(false);
        }

        _fruitUI?.AddArrow(_arrow);
    }

    /// <summary>One fruit in the basket.</summary>
    public void AddFruit()
    {
        // Fruit can still be falling when the loss is declared; without this check it could win a
        // level that is already over.
        if (IsLost)
        {
            Log.Info("HarvestingFruit: a fruit landed after the level was lost; not counted");
            return;
        }

        _fruitcount -= 1;
        if (_fruitcount > 0)
        {
            return;
        }

        Log.Info("胜利");
        _fruitUI?.SetNextUI(true);
        _isTime = false;
        _Time = 3f;
        if (_index == 7)
        {
            _Time = 5f;
        }
    }

    public void WatchVideoAddArrow()
    {
        // Undoes MarkLost and the countdown before handing out arrows, so an empty quiver goes
        // from 0 to 3 and the bow can shoot again.
        IsLost = false;
        _isTime = false;
        _arrow += 3;
        Bow?.SetIsarrow(true);
        _fruitUI?.AddArrow(_arrow);
    }

    public void SetAgainUI() => _fruitUI?.SetAgainUI(true);

    /// <summary>The level is lost until a rewarded continue: fruit no longer counts and the bow is put down.</summary>
    public void MarkLost()
    {
        IsLost = true;
        Bow?.SetIsarrow(false);
    }

    public void AgainLevel()
    {
        // Saved to the preferences because this object does not survive the reload; OnFirstFrame
        // of the new scene reads it.
        Prefs.SetInt(AgainKey, _index);
        Prefs.Save();
        SceneManager.LoadScene(SceneName);
    }

    public void NextLvevel()
    {
        // With 15 levels the last index is 14. Index 13 still moves on to 14, while 14 has no
        // successor and reloads the scene.
        if (_index > 13)
        {
            SceneManager.LoadScene(SceneName);
            return;
        }

        LevelBtn(_index + 1);
    }

    /// <summary>Every fruit bar of the open level gets 13 more seconds.</summary>
    public void SetTime()
    {
        foreach (var bar in Bars())
        {
            bar.AddTime();
        }
    }

    /// <summary>Runs or stops every fruit bar of the open level.</summary>
    public void SetTime(bool b)
    {
        foreach (var bar in Bars())
        {
            bar._timebool = b;
        }
    }

    public void SetBasket(float pos)
    {
        if (basket != null)
        {
            Tween.MoveX(basket.Transform, pos, 0.3f);
        }
    }

    public void Bubble(Vector3 pos)
    {
        // Finds the bow of the open level if LevelBtn has not set one. The bow then glides to the
        // bubble in half a second and keeps its own depth.
        _bow ??= _Levels.Count > _index ? _Levels[_index].Transform.Find(BowName)?.SceneObject : null;
        if (_bow != null)
        {
            Tween.Move(_bow.Transform, pos with { Z = _bow.Transform.Position.Z }, 0.5f);
        }
    }

    /// <summary>
    /// Gives an empty sequence while the level list is unfilled, so both SetTime methods then do
    /// nothing.
    /// </summary>
    private IEnumerable<HarvestingFruitNormalProgress> Bars() =>
        _Levels.Count > _index ? _Levels[_index].GetComponentsInChildren<HarvestingFruitNormalProgress>() : Enumerable.Empty<HarvestingFruitNormalProgress>();
}
