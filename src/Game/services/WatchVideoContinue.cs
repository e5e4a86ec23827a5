/*
 * Walks a lost level from the continue offer to either a reward or an exit. SetContinueUI dresses
 * and slides in the panel, and the yes button passes the request to the host held in ajc. The
 * host's answer comes back through the public callbacks: AfterVideoBasketBall counts down and ends
 * in Reward, while FailVideoBasketBall and ShowLoadFail lead to the exit. The rest of the game
 * learns the outcome from a message, PillWatchVideoContinue or PillWatchVideoExit. Paths that
 * resume or leave play set the time scale back to 1.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.services;

/// <summary>
/// The "watch a video and continue" offer of a lost small-game level. The host answers the yes button with one
/// of its callbacks; a full video runs a 3-2-1 countdown, and only its end grants the reward.
/// </summary>
public sealed class WatchVideoContinue : Component
{
    public static WatchVideoContinue? Instance;

    public bool HarvestingFruit;
    public SceneObject? _continueUI;
    /// <summary>
    /// Position decides the role: 0 is yes, 1 is no, and 2 is the object flashed during the wobble.
    /// ButtonAt returns null past the end, so a shorter list drops that feature instead of
    /// throwing.
    /// </summary>
    public List<Button> _continuebtn = new();
    public int _continue;
    public Text? _time;
    public IHostActivity? ajc;
    public SceneObject? _showloadfailUI;
    public Button? _showloadfailbtn;
    public int _dgindex;
    public bool _watchVideoContinue;

    private TweenSequence? wobble;

    /// <summary>The sliding card: child 1 of the offer panel.</summary>
    private Image? Card => _continueUI != null && _continueUI.Transform.ChildCount > 1
        ? _continueUI.Transform.GetChild(1).SceneObject.GetComponent<Image>()
        : null;

    public void SetContinueUI(int dgindex)
    {
        _dgindex = dgindex;
        var card = Card;
        SetSprite(card, "奖励界面UI");
        SetSprite(ButtonImage(0), "是");
        SetSprite(ButtonImage(1), "否");
        // The panel opens before the card check, so a missing card costs the animation but still
        // leaves the offer on screen.
        _continueUI?.SetActive(true);
        if (card == null)
        {
            Log.Error("WatchVideoContinue: the offer panel has no card");
            return;
        }

        // Both card tweens below are registered on the card, so this one call stops a previous
        // slide and fade from writing the same values.
        Tween.KillTweensOf(card);
        Tween.To(() => card.Alpha, a => card.Alpha = a, 1f, 0.5f, card);
        var rt = card.RectTransform;
        Tween.To(() => rt.AnchoredY, y => rt.AnchoredY = y, 0f, 0.5f, card).OnComplete(() =>
        {
            // The buttons start to fade in once the card has arrived, so the offer is fully
            // visible after about 1 second. The wobble starts together with that fade.
            foreach (var image in new[] { ButtonImage(0), ButtonImage(1) })
            {
                if (image != null)
                {
                    Tween.To(() => image.Alpha, a => image.Alpha = a, 1f, 0.5f, image);
                }
            }

            SetContinue();
        });
    }

    /// <summary>The yes button: ask the host for the video.</summary>
    public void WatchVideoBasketBall()
    {
        (ajc ??= HostActivity.Current).Call("ShowVideoAD");
        Log.Info("看广告继续");
    }

    public void AfterVideoBasketBall()
    {
        Time.TimeScale = 1f;
        _continueUI?.SetActive(false);
        // Without a countdown text there is nothing to wait for, so the reward is given at once.
        if (_time == null)
        {
            Reward();
            return;
        }

        var digit = _time;
        var t = digit.Transform;
        digit.Value = "3";
        digit.Alpha = 1f;
        t.LocalScale = Vector3.One;
        digit.SceneObject.SetActive(true);
        Tween.KillTweensOf(digit);
        Tween.KillTweensOf(t);

        // Each step starts when the previous scale tween ends.
        Step(digit, 0f, 2f, 1f, () =>
        {
            digit.Value = "2";
            Step(digit, 1f, 1f, 0.1f, () => Step(digit, 0f, 2f, 1f, () =>
            {
                digit.Value = "1";
                Step(digit, 1f, 1f, 0.1f, () => Step(digit, 0f, 2f, 1f, () =>
                {
                    digit.SceneObject.SetActive(false);
                    Reward();
                }));
            }));
        });
    }

    public void FailVideoBasketBall()
    {
        Time.TimeScale = 1f;
        _continueUI?.SetActive(false);
        PostExit();
    }

    public void ShowLoadFail()
    {
        // The time scale is left alone here; the button of this panel restores it and posts the
        // exit.
        _showloadfailUI?.SetActive(true);
        _continueUI?.SetActive(false);
    }

    public void CloseWatchVideo() => MessageCenter.DispatchMessage("CloseWatchVideo", null);

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        // When the flag is off, the host is not contacted here and ajc is filled by the first
        // press on yes.
        if (_watchVideoContinue)
        {
            ajc = HostActivity.Current;
            ajc.Call("InitVideoAds");
        }

        ButtonAt(0)?.OnClick.AddListener(WatchVideoBasketBall);
        ButtonAt(1)?.OnClick.AddListener(() =>
        {
            Log.Info("看广告 按否");
            Time.TimeScale = 1f;
            _continueUI?.SetActive(false);
            PostExit();
        });
        _showloadfailbtn?.OnClick.AddListener(() =>
        {
            Time.TimeScale = 1f;
            _showloadfailUI?.SetActive(false);
            PostExit();
        });
    }

    protected override void OnDestroyed()
    {
        wobble?.Kill();
        // Instance is cleared only if it still points here, so a successor that has already
        // registered stays reachable.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// The fade and the scale last equally long, but only the scale carries the continuation, so a
    /// step moves on once.
    /// </summary>
    private static void Step(Text digit, float alpha, float scale, float seconds, Action then)
    {
        Tween.To(() => digit.Alpha, a => digit.Alpha = a, alpha, seconds, digit);
        Tween.Scale(digit.Transform, scale, seconds).OnComplete(then);
    }

    private static void SetSprite(Image? image, string name)
    {
        if (image != null)
        {
            image.Sprite = LanguageLocalization.GetSprite(name);
        }
    }

    private static void PostExit() => MessageCenter.DispatchMessage("PillWatchVideoExit", null);

    /// <summary>The yes button's wobble, repeated until the scene ends.</summary>
    private void SetContinue()
    {
        var yes = ButtonAt(0);
        if (yes == null)
        {
            return;
        }

        var t = yes.Transform;
        var sparkle = ButtonAt(2)?.SceneObject;
        wobble?.Kill();
        // One round lasts 0.9 seconds: turn to −20° while growing to 1.2, shrink back with the
        // sparkle showing, then turn to 20°. The loop count of −1 repeats it without end, which is
        // why OnDestroyed has to kill it.
        wobble = Tween.Sequence()
            .Append(Tween.LocalRotate(t, -20f, 0.3f))
            .Join(Tween.Scale(t, 1.2f, 0.3f))
            .AppendCallback(() => sparkle?.SetActive(true))
            .Append(Tween.Scale(t, 1f, 0.3f))
            .AppendCallback(() => sparkle?.SetActive(false))
            .Append(Tween.LocalRotate(t, 20f, 0.3f));
        wobble.SetLoops(-1);
        wobble.SetTarget(t);
    }

    private void Reward()
    {
        if (HarvestingFruit)
        {
            var game = SceneObject.FindComponent<IWatchVideoReward>();
            if (game == null)
            {
                Log.Error("WatchVideoContinue: no small game to reward");
            }
            else
            {
                // The bars are set running first, then the arrows are added and the bars extended.
                // The message below goes out even if no game was found, so listeners still hear
                // that the offer has ended.
                game.SetTime(true);
                game.WatchVideoAddArrow();
                game.SetTime();
            }
        }

        MessageCenter.DispatchMessage("PillWatchVideoContinue", null);
    }

    private Button? ButtonAt(int i) => i < _continuebtn.Count ? _continuebtn[i] : null;

    private Image? ButtonImage(int i) => ButtonAt(i)?.GetComponent<Image>();
}
