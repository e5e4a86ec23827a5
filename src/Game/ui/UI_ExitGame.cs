/*
 * Watches for the back key each frame and opens the dialog only if no IBackKeyPanel in the scene
 * takes the press. Show fits the canvas to the screen, stops time and picks a promoted app; Close
 * starts time again. The picked index is kept in _index, which links the icon on display to the
 * app that the go button opens. The app list is loaded lazily and shared by the icon and the
 * button.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.ui;

/// <summary>
/// The exit dialog on the back key (Escape): it freezes the game, shows a randomly chosen promoted app and
/// quits through the host. One dialog serves the whole run.
/// </summary>
public sealed class UI_ExitGame : Singleton<UI_ExitGame>
{
    public SceneObject? objExitUI;
    public List<Image> _imgs = new();
    public Image? _gameIcon;
    public Button? _btnGo;
    public UI_More? _uiMore;
    private List<SpreadUINode>? spreadUIList;
    private int framesRun;
    public int _index;
    public IHostActivity? ajc;

    /// <summary>
    /// The promoted apps: read once the first frame is on screen (a damaged list is still reported early), or
    /// sooner if the dialog needs them.
    /// </summary>
    public List<SpreadUINode> SpreadUIList
    {
        // Null means not read yet, so the first read loads and caches the list; assigning null
        // makes the next read load it again.
        get => spreadUIList ??= UIMoreGameConfig.Instance.SpreadUIList;
        set => spreadUIList = value;
    }

    public bool IsShown => objExitUI is { ActiveSelf: true };

    public void Show()
    {
        var canvas = objExitUI?.GetComponentInParent<Canvas>() ?? GetComponentInChildren<Canvas>(true);
        if (canvas != null)
        {
            // Chosen anew at each Show, so a turned screen is picked up; a square one counts as
            // landscape.
            canvas.ReferenceResolution = Screen.Width >= Screen.Height ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
        }

        SetImg();
        // The scale stays 0 until Close, or the host branch of GoToShownApp, puts it back to 1.
        Time.TimeScale = 0f;
        AudioManager.Instance.PlayEffect("按钮");
        objExitUI?.SetActive(true);
        SetGameIcon();
    }

    public void Close()
    {
        Time.TimeScale = 1f;
        AudioManager.Instance.PlayEffect("按钮");
        objExitUI?.SetActive(false);
    }

    public void ExitGame()
    {
        ajc = HostActivity.Current;
        ajc.Call("ExitGame");
    }

    public void SetImg()
    {
        foreach (var img in _imgs)
        {
            img.Sprite = LanguageLocalization.GetImg(img.SceneObject.Name);
            if (img.Sprite != null)
            {
                img.SetNativeSize();
            }
        }
    }

    /// <summary>
    /// Draws a new app at each call and leaves its index for GoToShownApp; an empty list hides the
    /// icon instead of showing a blank picture.
    /// </summary>
    public void SetGameIcon()
    {
        if (SpreadUIList.Count == 0)
        {
            if (_gameIcon != null)
            {
                _gameIcon.Sprite = null;
                _gameIcon.Enabled = false;
            }

            return;
        }

        _index = GameRandom.Range(0, SpreadUIList.Count);
        if (_gameIcon != null)
        {
            // An earlier call with an empty list may have switched the image off.
            _gameIcon.Enabled = true;
            _gameIcon.Sprite = Resources.Load<Sprite>("Sprite/" + SpreadUIList[_index].Sprite);
        }
    }

    protected override void OnCreated() => KeptSingleton.Claim(this);

    protected override void OnFirstFrame() => _btnGo?.OnClick.AddListener(GoToShownApp);

    protected override void OnFrame()
    {
        // The count reaches 2 on the second frame, which does the read; once the list exists, the
        // first test fails and counting ends.
        if (spreadUIList == null && ++framesRun > 1)
        {
            _ = SpreadUIList;
        }

        // Any stops at the first panel that takes the key, so one press closes one panel at most.
        if (Input.BackPressed && !SceneObject.FindComponents<IBackKeyPanel>().Any(p => p.CloseOnBack()))
        {
            Show();
        }
    }

    private void GoToShownApp()
    {
        // Also covers the empty list: _index is then 0 and Count is 0, so nothing opens.
        if (_index < 0 || _index >= SpreadUIList.Count)
        {
            return;
        }

        var package = SpreadUIList[_index].Packname;
        if (_uiMore != null)
        {
            _uiMore.GoToApp(package);
        }
        else
        {
            // With no UI_More to hand over to, the host gets the package name and the frozen game
            // is set running here.
            HostActivity.Current.Call("RateUs", package);
            Time.TimeScale = 1f;
        }
    }
}
