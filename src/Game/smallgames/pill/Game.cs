using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// The pill game's main component: loads the level's layout, runs the launcher's shot cycle (load, press,
/// draw, shoot) and turns the stored chances and the basket's win into the result panels.
/// </summary>
public partial class Game : Component
{
    public const string LayoutPath = "收集药丸/关卡";
    public const float PhysicsStep = 0.02f;

    private static Game? instance;

    public LayerMask mask = Physics2D.DefaultRaycastLayers;
    public SceneObject? replayPopup;
    public ObjectTemplate? pillTemplate;
    public Transform? pillBornPos;
    public BoxCollider2D? boxCollider2D;
    public float touchTime;
    public float realTouchTime;
    public SkeletalAnimation? needleAnim;
    public int basicChances = 3;
    public int shootOutNum = 1;
    public bool canTouch;
    public float targetTime = 2.5f;
    public SkeletonAnimationState? needleAnimState;
    public float movingAnimPercentage;
    public float shootingAnimPercentage;
    public int starNum;
    public Text? starNumText;
    public Text? nowLevelText;
    public Text? chanceText;
    public SceneObject? lastLevelObj;
    public SceneObject? curLevelObj;
    public bool isWin;
    public bool destinationCanMove;
    public SceneObject? rightWall;
    public int nowLevel = 1;
    public SceneObject? camera;
    public ObjectTemplate? effect1;
    public ObjectTemplate? effect2;
    public SceneObject? _parent;
    public SceneObject? _goSign;
    public SceneObject? _container;
    public int curPlayTimes;
    public SmallGameState gameState = SmallGameState.disable;

    /// <summary>Tells the player when a broken level file was skipped (scene data; hidden otherwise).</summary>
    [MayBeEmpty("only the real scene has a notice line; small test rigs leave it out")]
    public Text? noticeText;

    static Game()
    {
        GameLoop.Resetting += () => instance = null;
    }

    /// <summary>
    /// The stored level if its file can be played, else the next one that can (wrapping round): a broken file
    /// never leaves an empty field, and the stored progress is left as it was.
    /// </summary>
    private int PlayableFrom(int stored)
    {
        for (var step = 0; step < PillPrefs.LevelCount; step++)
        {
            var level = ((stored - 1 + step) % PillPrefs.LevelCount) + 1;
            if (PillLevels.Load(level) != null)
            {
                if (step > 0)
                {
                    Log.Warning($"pill level {stored} cannot be played; level {level} is played instead");
                    skippedFrom = stored;
                }

                return level;
            }
        }

        Log.Error("no pill level can be played");
        return stored;
    }

    // Set when a broken level was skipped: the notice says which, once the HUD is up.
    private int skippedFrom;

    public static Game? Instance() => instance is { IsDestroyed: false } ? instance : null;

    protected override void OnCreated()
    {
        instance = this;
        // A level outside 1..20 (the one after the last, or a damaged value) starts again from the first.
        if (!Prefs.HasKey(PillPrefs.Level) || Prefs.GetInt(PillPrefs.Level) > PillPrefs.LevelCount || Prefs.GetInt(PillPrefs.Level) < 1)
        {
            Prefs.SetInt(PillPrefs.Level, 1);
        }

        nowLevel = PlayableFrom(Prefs.GetInt(PillPrefs.Level, 1));
        var template = Resources.Load<ObjectTemplate>(LayoutPath + nowLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (template != null)
        {
            lastLevelObj = SceneObject.Instantiate(template);
            curLevelObj = lastLevelObj;
        }

        Prefs.SetInt(PillPrefs.BasicChances, basicChances);
        Prefs.SetInt(PillPrefs.StarNum, starNum);
    }

    protected override void OnFirstFrame()
    {
        SceneLoader.Instance.ShowScene();
        Time.FixedDeltaTime = PhysicsStep;
        if (!Prefs.HasKey(PillPrefs.PlayTimes))
        {
            Prefs.SetInt(PillPrefs.PlayTimes, 0);
        }

        curPlayTimes = Prefs.GetInt(PillPrefs.PlayTimes, 0);
        Log.Info("药丸游玩次数为" + curPlayTimes);
        replayPopup?.SetActive(false);
        if (needleAnim != null)
        {
            needleAnim.Complete += OnNeedleComplete;
            needleAnimState = needleAnim.Play("Idle", 1);
        }

        AudioManager.Instance.PlayBGM("小游戏BGM");
        if (noticeText != null)
        {
            noticeText.SceneObject.SetActive(skippedFrom != 0);
            if (skippedFrom != 0)
            {
                var format = language.LanguageLocalization.GetLanguage("药丸关卡无法读取") ?? "关卡{0}无法读取，先玩关卡{1}";
                noticeText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, skippedFrom, nowLevel);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (needleAnim != null)
        {
            needleAnim.Complete -= OnNeedleComplete;
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnFrame()
    {
        if (PillPrefs.Chances < 1 && !isWin)
        {
            Prefs.SetInt(PillPrefs.BasicChances, 3);
            gameState = SmallGameState.disable;
            UI_SmallGame.Instance.Fail();
        }

        if (nowLevelText != null)
        {
            nowLevelText.Value = nowLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (starNumText != null)
        {
            starNumText.Value = PillPrefs.Stars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (isWin)
        {
            Win();
        }

        switch (gameState)
        {
            case SmallGameState.wait:
                UpdateWait();
                break;
            case SmallGameState.immobile:
                UpdateImmobile();
                break;
            case SmallGameState.moving:
                UpdateMoving();
                break;
            case SmallGameState.shoot:
                UpdateShoot();
                break;
        }
    }

    /// <summary>Counts a won level; from the second one on, each asks for an interstitial.</summary>
    public void RecordPlayTimes()
    {
        curPlayTimes += 1;
        Prefs.SetInt(PillPrefs.PlayTimes, curPlayTimes);
        if (curPlayTimes > 1)
        {
            UI_ShowAd.Instance.LoadNShow(false);
        }
    }

    private void Win()
    {
        SceneObject.Destroy(lastLevelObj);
        realTouchTime = 0f;
        var chances = PillPrefs.Chances;
        Prefs.SetInt(PillPrefs.BasicChances, chances < 1 ? 3 : chances);
        isWin = false;
        RecordPlayTimes();
        UI_SmallGame.Instance.Success(nowLevel, PillPrefs.Chances, PillPrefs.Stars);

        // The panel and the HUD show the same count.
        if (chanceText != null)
        {
            chanceText.Value = PillPrefs.Chances.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Prefs.SetInt(PillPrefs.Level, nowLevel + 1);
    }

    private void OnNeedleComplete(string animation)
    {
        if (animation is "Load1" or "Load2" or "Load3")
        {
            canTouch = true;
        }
    }
}
