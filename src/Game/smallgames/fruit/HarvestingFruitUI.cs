/*
 * Holds the state of the harvest's screen and switches between level selection and play.
 * OnFirstFrame connects the buttons, brings the stored level into range and opens the unlocked
 * buttons. LevelBtn then hides the selection and hands the chosen level to the manager. During
 * play LessSatr lowers the rating, and SetLevelBtnStar later recounts the totals from the saved
 * ratings. Level numbers come in two bases, so check which one a method takes before calling it.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>The frame round the fruit harvest: level selection, stars, the win, loss and pause panels.</summary>
public partial class HarvestingFruitUI : Component
{
    public const string LevelKey = "FruitLeveslindex";
    public const string StarKey = "FruitStarmax";

    public Text? _LevelUI;
    public Text? _ArrowUI;
    public Text? _starmaxUI;
    public List<Button> _NextUI = new();
    public SceneObject? _Next;
    public List<Image> _NextStars = new();
    public ObjectTemplate? _Nexttexiao;
    [MayBeEmpty("the win effect, made when a level is won")]
    public ParticleSystem? _ps;
    public Button? _AgainUI;
    public List<Button> _Agains = new();
    public SceneObject? _AgainUi;
    /// <summary>0: pause toggle; 1: again; 2: return to the entrance; 3: continue (the toggle is under the pause layer).</summary>
    public List<Button> _PauseBtn = new();
    public SceneObject? _PauseUI;
    /// <summary>
    /// False while the pause panel is sliding; PauseToggle ignores presses until it is true again.
    /// </summary>
    public bool _isPauseBtn = true;
    /// <summary>
    /// True while the game is not paused, so it tells PauseToggle which way to go.
    /// </summary>
    public bool _IsPauseBtn = true;
    /// <summary>
    /// The rating is two above the stars shown: 5 is three stars, 3 is one and 2 is none.
    /// </summary>
    public int _star = 5;
    public int _starmax;
    public SceneObject? _LevelBtn;
    /// <summary>
    /// Zero-based. SetLevelbtn reads it as the highest level to open, while after a win it holds
    /// the index just won.
    /// </summary>
    public int _Levelindex;
    public bool _watchVideoContinue;
    public int _watchvideocontinue;
    public IHostActivity? ajc;
    /// <summary>
    /// One-based number of the level being played, as shown to the player and written to the log.
    /// </summary>
    public int _levelindex;
    public bool level = true;

    /// <summary>Posted by the continue offer when it ends without a reward.</summary>
    public const string OfferDeclined = "PillWatchVideoExit";

    public HarvestingFruitJsonConfig? Config => GetComponent<HarvestingFruitJsonConfig>();

    /// <summary>
    /// Found as the parent of the arrow text, so it is null when that text is not set or has no
    /// parent.
    /// </summary>
    private SceneObject? PlayPanel => _ArrowUI?.Transform.Parent?.SceneObject;

    protected override void OnFirstFrame()
    {
        // A declined, failed or unloadable video ends in the loss panel, never in a level left hanging.
        MessageCenter.AddMsgListener(OfferDeclined, OnOfferDeclined);
        // Shows the stored total first; SetLevelBtnStar then replaces it with a fresh count.
        ShowTotal(Prefs.GetInt(StarKey, 0));
        _LevelBtn ??= Transform.Find("关卡UI")?.SceneObject;
        SetLevelBtnStar();
        if (_NextUI.Count > 0)
        {
            _NextUI[0].OnClick.AddListener(Next);
        }

        _AgainUI?.OnClick.AddListener(LossAgain);
        if (_PauseBtn.Count > 2)
        {
            _PauseBtn[0].OnClick.AddListener(PauseToggle);
            _PauseBtn[1].OnClick.AddListener(PauseAgain);
            _PauseBtn[2].OnClick.AddListener(() =>
            {
                // The level number is read when the button is pressed, and logged here because
                // ReturnlevelBtn does not log the end.
                UmengEndLevel(_levelindex);
                ReturnlevelBtn();
            });
        }

        if (_PauseBtn.Count > 3)
        {
            _PauseBtn[3].OnClick.AddListener(PauseToggle);
        }

        _Levelindex = Prefs.GetInt(LevelKey, 0);
        if (_Levelindex is < 0 or >= HarvestingFruitJsonConfig.LevelCount)
        {
            var clamped = Math.Clamp(_Levelindex, 0, HarvestingFruitJsonConfig.LevelCount - 1);
            Log.Warning($"HarvestingFruit: stored {LevelKey} {_Levelindex} is out of range; using {clamped}");
            _Levelindex = clamped;
            Prefs.SetInt(LevelKey, clamped);
        }

        Log.Info("Level" + _Levelindex);
        // Has to come after the clamp, because it opens buttons up to _Levelindex.
        SetLevelbtn();
    }

    public void SetLevelUI(int level)
    {
        // Takes a zero-based index and keeps the one-based number: 0 is shown as 1.
        _levelindex = level + 1;
        if (_LevelUI != null)
        {
            _LevelUI.Value = _levelindex.ToString();
        }
    }

    public void SetLevelBtnUI(bool isnextUI)
    {
        // The lookup is repeated here so that a call before OnFirstFrame also finds the panel.
        _LevelBtn ??= Transform.Find("关卡UI")?.SceneObject;
        _LevelBtn?.SetActive(isnextUI);
        PlayPanel?.SetActive(!isnextUI);
        SetLevelBtnStar();
    }

    public void AddArrow(int arrow)
    {
        if (_ArrowUI != null)
        {
            _ArrowUI.Value = arrow.ToString();
        }
    }

    /// <summary>A shot past the threshold costs a star; the rating never goes below none.</summary>
    public void LessSatr()
    {
        if (_star < 3)
        {
            return;
        }

        _star -= 1;
        Log.Info(_star.ToString());
        var panel = PlayPanel;
        // The lowered rating is also the child index: going from 5 to 4 hides child 4, then 3,
        // then 2. The star pictures must therefore stay at those positions in the play panel.
        if (panel != null && panel.Transform.ChildCount > _star)
        {
            panel.Transform.GetChild(_star).SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Switches on every child of the play panel, which brings back the stars LessSatr hid.
    /// </summary>
    public void SetArrowUI()
    {
        if (PlayPanel is { } panel)
        {
            foreach (var child in panel.Transform.Children)
            {
                child.SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>Unlocks the buttons up to the highest unlocked level.</summary>
    public void SetLevelbtn()
    {
        if (_LevelBtn == null)
        {
            return;
        }

        // the first children are the level buttons; labels and decorations follow them
        for (var i = 0; i <= _Levelindex && i < Math.Min(HarvestingFruitJsonConfig.LevelCount, _LevelBtn.Transform.ChildCount); i++)
        {
            var btn = _LevelBtn.Transform.GetChild(i);
            if (btn.SceneObject.GetComponent<Button>() is { } b)
            {
                b.Interactable = true;
            }

            btn.Find("锁")?.SceneObject.SetActive(false);
            btn.GetChild(0).SceneObject.SetActive(true);
        }
    }

    /// <summary>Counts the stars afresh from the file and shows them on the buttons and as the total.</summary>
    public void SetLevelBtnStar()
    {
        var sm = Config?.LoadJson() ?? FruitJson.Fresh();
        // Ratings of 5, 4 and 2 add 3, 2 and 0 stars, 5 in total.
        _starmax = sm.HarvestingFruitjson.Sum(e => e.Star >= 3 ? e.Star - 2 : 0);
        Prefs.SetInt(StarKey, _starmax);
        Prefs.Save();
        ShowTotal(_starmax);
        if (_LevelBtn == null)
        {
            return;
        }

        for (var i = 0; i < sm.HarvestingFruitjson.Count && i < _LevelBtn.Transform.ChildCount; i++)
        {
            var star = sm.HarvestingFruitjson[i].Star;
            var btn = _LevelBtn.Transform.GetChild(i);
            // Children 1 to 3 are the button's stars, so four children are needed. A rating of 4
            // lights the first two.
            if (btn.ChildCount > 3)
            {
                btn.GetChild(1).SceneObject.SetActive(star > 2);
                btn.GetChild(2).SceneObject.SetActive(star > 3);
                btn.GetChild(3).SceneObject.SetActive(star == 5);
            }
        }
    }

    /// <summary>A level button: <paramref name="level"/> is its 1-based number.</summary>
    public void LevelBtn(int level)
    {
        UmentStartLevel(level);
        AudioManager.Instance.PlayEffect("点击关卡");
        PlayPanel?.SetActive(true);
        Log.Info(level.ToString());
        if (_LevelUI != null)
        {
            _LevelUI.Value = level.ToString();
        }

        _LevelBtn?.SetActive(false);
        // The manager counts from zero, so button 3 passes 2.
        HarvestingFruitManager.Instance?.LevelBtn(level - 1);
    }

    /// <summary>
    /// Only shakes the camera; no state of the level changes.
    /// </summary>
    public void Lock()
    {
        if (Camera.Main is { } cam)
        {
            Tween.ShakePosition(cam.Transform, 0.5f, 0.2f, 10, 90f, true);
        }
    }

    public void Exit()
    {
        UmengEndLevel(_levelindex);
        // The time scale is static, so a zero left by the pause or loss panel is cleared before
        // the scene loads.
        Time.TimeScale = 1f;
        AudioManager.Instance.PlayEffect("点击音效1");
        SceneManager.LoadScene(HarvestingFruitManager.SceneName);
    }

    public void ReturnlevelBtn()
    {
        AudioManager.Instance.PlayEffect("点击音效1");
        Time.TimeScale = 1f;
        flow.SceneLoader.Instance.LoadScene(SceneNames.SmallGameEntrance, true, false);
    }

    /// <summary>
    /// Also changes _levelindex, so log the end of the old level first.
    /// </summary>
    public void UmentStartLevel(int level)
    {
        _levelindex = level;
        Log.Info("Level_FruitGame_" + level);
    }

    public void UmengEndLevel(int level) => Log.Info("Level_FruitGame_" + level);

    private void ShowTotal(int total)
    {
        if (_starmaxUI != null)
        {
            // The 45 is fixed text and does not follow LevelCount.
            _starmaxUI.Value = total + "/45";
        }
    }



    /// <summary>
    /// Removes the same method that OnFirstFrame added, so no message reaches a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroyed() => MessageCenter.RemoveMsgListener(OfferDeclined, OnOfferDeclined);

    private void OnOfferDeclined(MessageEntity? _)
    {
        Log.Info("HarvestingFruit: continue offer ended without a reward; the level is lost");
        // Goes straight to the panel, because SetAgainUI would count the same loss again.
        ShowLoss(true);
    }
}
