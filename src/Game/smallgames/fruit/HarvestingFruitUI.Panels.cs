/*
 * Runs the win, loss and pause panels and the bookkeeping at a level's end. SetNextUI stores the
 * rating, unlocks the next level and slides in the win panel, whose button leads to Next.
 * SetAgainUI either makes the continue offer or calls ShowLoss, which OnOfferDeclined also
 * reaches. The methods share _star, the zero-based _Levelindex and the one-based _levelindex.
 * ShowLoss and PauseToggle stop Time.TimeScale, and the button handlers set it back to 1.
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

public partial class HarvestingFruitUI
{
    /// <summary>The level is won: rate and store it, reveal the stars, unlock the next level.</summary>
    public void SetNextUI(bool isnextUI)
    {
        _watchvideocontinue = 0;
        UI_ShowAd.Instance.LoadNShow(false);
        Log.Info("------------------射箭下一关弹广告----------------");
        if (_AgainUI != null)
        {
            foreach (var child in _AgainUI.Transform.Children)
            {
                child.SceneObject.SetActive(true);
            }
        }

        // Without a manager the index comes from the one-based _levelindex, so level 4 gives 3.
        var index = HarvestingFruitManager.Instance?._index ?? Math.Max(0, _levelindex - 1);
        Config?.SetJson(index, _star);
        if (_star == 5 && _Nexttexiao != null)
        {
            var fx = SceneObject.Instantiate(_Nexttexiao, new Vector3(0f, 6.7f, 0f), 0f, null);
            _ps = fx.GetComponent<ParticleSystem>();
            _ps?.Play();
        }

        if (_Next?.GetComponent<RectTransform>() is { } next)
        {
            Tween.AnchorPosY(next, 2f, 0.2f);
        }

        if (_NextUI.Count > 1)
        {
            Tween.AnchorPosX(_NextUI[0].SceneObject.GetComponent<RectTransform>()!, 133f, 0.2f).SetEase(Ease.OutBack);
            // Copied because Next sets the field back to 5, while the reveal uses the rating only
            // after the slide.
            var stars = _star;
            Tween.AnchorPosX(_NextUI[1].SceneObject.GetComponent<RectTransform>()!, -133f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => RevealStar(0, stars));
            _NextUI[0].Transform.Parent?.SceneObject.SetActive(isnextUI);
        }

        if (index != 14)
        {
            // Winning index 3 with 3 stored saves 4, and SetLevelbtn opens buttons 0 to 4 while
            // _Levelindex is briefly 4. It then returns to 3, from which Next works out level 5.
            _Levelindex = index;
            if (index >= Prefs.GetInt(LevelKey, 0))
            {
                Prefs.SetInt(LevelKey, index + 1);
                Prefs.Save();
                _Levelindex = index + 1;
                SetLevelbtn();
                _Levelindex = index;
            }
        }
    }

    /// <summary>The level is lost: once per level the video offer comes first, otherwise the loss panel.</summary>
    public void SetAgainUI(bool isnextUI)
    {
        // Further losses are dropped until the delayed callback sets the flag again, so fruits
        // spoiling close together count as one loss.
        if (!level)
        {
            return;
        }

        level = false;
        WaitToDoSomething.Instance.DoThis(1f, () => level = true);
        HarvestingFruitManager.Instance?.MarkLost();
        // With _watchVideoContinue set the count goes from 0 to 1 and the offer is made; the next
        // loss makes it 2 and shows the panel. Without the flag it jumps straight to 2. A win
        // resets it.
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1)
        {
            HarvestingFruitManager.Instance?.SetTime(false);
            WatchVideoContinue.Instance?.SetContinueUI(0);
            (ajc ??= HostActivity.Current).Call("BeforeReward");
            return;
        }

        ShowLoss(isnextUI);
    }

    /// <summary>The loss panel: the level cannot go on.</summary>
    private void ShowLoss(bool isnextUI)
    {
        HarvestingFruitManager.Instance?.MarkLost();
        AudioManager.Instance.PlayEffect("失败");
        _AgainUI?.Transform.Parent?.SceneObject.SetActive(isnextUI);
        if (_AgainUi?.GetComponent<RectTransform>() is { } panel)
        {
            Tween.AnchorPosY(panel, 255f, 0.2f);
        }

        if (_Agains.Count > 1)
        {
            Tween.AnchorPosX(_Agains[0].SceneObject.GetComponent<RectTransform>()!, 133f, 0.2f).SetEase(Ease.OutBack);
            // Time stops only when the second button has arrived; with fewer than two buttons
            // there is no slide to wait for.
            Tween.AnchorPosX(_Agains[1].SceneObject.GetComponent<RectTransform>()!, -133f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => Time.TimeScale = 0f);
        }
        else
        {
            Time.TimeScale = 0f;
        }
    }

    /// <summary>
    /// Star i needs a rating of at least 3 + i, and each finished fade starts the next. A rating of
    /// 4 reveals stars 0 and 1, then stops at i = 2 because 4 is below 5.
    /// </summary>
    private void RevealStar(int i, int stars)
    {
        if (i >= _NextStars.Count || stars < 3 + i)
        {
            return;
        }

        AudioManager.Instance.PlayEffect("openChest");
        var img = _NextStars[i];
        Tween.Fade(img, 1f, 0.5f).OnComplete(() => RevealStar(i + 1, stars));
    }

    private void Next()
    {
        UmengEndLevel(_levelindex);
        // Must follow the end-level call, since it overwrites _levelindex. The 2 is one step to
        // the next level and one to its one-based number: index 3 gives 5.
        UmentStartLevel(_Levelindex + 2);
        SetArrowUI();
        if (_LevelUI != null)
        {
            _LevelUI.Value = (_Levelindex + 2).ToString();
        }

        AudioManager.Instance.PlayEffect("点击音效1");
        Time.TimeScale = 1f;
        foreach (var star in _NextStars)
        {
            // Faded out again so that RevealStar can fade them in at the next win.
            Tween.Fade(star, 0f, 2f);
        }

        if (_ps != null)
        {
            SceneObject.Destroy(_ps.SceneObject);
            _ps = null;
        }

        // LessSatr counts down from 5, so the rating has to be full before the next level starts.
        _star = 5;
        if (_NextUI.Count > 0)
        {
            _NextUI[0].Transform.Parent?.SceneObject.SetActive(false);
        }

        HarvestingFruitManager.Instance?.NextLvevel();
    }

    private void LossAgain()
    {
        Time.TimeScale = 1f;
        UmengEndLevel(_levelindex);
        UmentStartLevel(_levelindex);
        AudioManager.Instance.PlayEffect("点击音效1");
        HarvestingFruitManager.Instance?.AgainLevel();
    }

    private void PauseAgain()
    {
        AudioManager.Instance.PlayEffect("点击音效1");
        HarvestingFruitManager.Instance?.AgainLevel();
        UmengEndLevel(_levelindex);
        UmentStartLevel(_levelindex);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Two flags work together: _isPauseBtn is false while the panel slides and blocks further
    /// presses, and _IsPauseBtn is true while the game is not paused, so the next press opens the
    /// panel.
    /// </summary>
    private void PauseToggle()
    {
        AudioManager.Instance.PlayEffect("点击音效1");
        if (!_isPauseBtn || _PauseBtn.Count < 3)
        {
            return;
        }

        _isPauseBtn = false;
        var b1 = _PauseBtn[1].SceneObject.GetComponent<RectTransform>()!;
        var b2 = _PauseBtn[2].SceneObject.GetComponent<RectTransform>()!;
        var panel = _PauseUI?.GetComponent<RectTransform>();
        if (_IsPauseBtn)
        {
            // The layer is switched on before the slide in and off only after the slide out, so
            // both movements can be seen.
            _PauseBtn[1].Transform.Parent?.SceneObject.SetActive(true);
            _IsPauseBtn = false;
            if (panel != null)
            {
                Tween.AnchorPosY(panel, 255f, 0.2f);
            }

            // Wider apart than the panel alone needs: the continue button sits between them.
            Tween.AnchorPosX(b1, 230f, 0.2f).SetEase(Ease.OutBack);
            Tween.AnchorPosX(b2, -230f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
            {
                _isPauseBtn = true;
                Time.TimeScale = 0f;
                Log.Info("HarvestingFruit: paused");
            });
            return;
        }

        _IsPauseBtn = true;
        // Time runs again at once on resuming, before the panel has left.
        Time.TimeScale = 1f;
        Log.Info("HarvestingFruit: resumed");
        if (panel != null)
        {
            Tween.AnchorPosY(panel, 800f, 0.2f);
        }

        Tween.AnchorPosX(b1, 1376f, 0.2f).SetEase(Ease.OutBack);
        Tween.AnchorPosX(b2, -1420f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            _isPauseBtn = true;
            _PauseBtn[1].Transform.Parent?.SceneObject.SetActive(false);
        });
    }
}
