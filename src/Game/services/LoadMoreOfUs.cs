using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>
/// Pops up the promotion panel, the rating panel and the small-game hint once each per run, after fixed
/// amounts of scaled play time, and only at a quiet moment (paused, or while a UINotifier panel is up).
/// </summary>
public sealed class LoadMoreOfUs : Singleton<LoadMoreOfUs>
{
    public string strNameOfRecTemplate = "自动弹出游戏推荐Canvas";
    public float recTimer = 180f;
    public string strNameOfRateTemplate = "自动弹出评分Canvas";
    public float rateTimer = 360f;
    public string mainSceneName = SceneNames.Street;
    public string strNameOfMiniTemplate = "自动弹出小游戏点击提示Canvas";
    public float miniTimer = 240f;
    public float _time;
    public bool isRecShowed;

    // The pop-up panel this timer made last (the recommendation or the rating), while it is up.
    private SceneObject? shown;
    public bool isRateShowed;
    public bool isClickMeInvoked;
    public bool isRightTime;
    public string currentScene = string.Empty;

    protected override void OnCreated()
    {
        MessageCenter.AddMsgListener("LoadMoreOfUs_Open", OnOpen);
        MessageCenter.AddMsgListener("LoadMoreOfUs_Close", OnClose);
        KeptSingleton.Claim(this);
    }

    protected override void OnDestroyed()
    {
        MessageCenter.RemoveMsgListener("LoadMoreOfUs_Open", OnOpen);
        MessageCenter.RemoveMsgListener("LoadMoreOfUs_Close", OnClose);
    }

    protected override void OnFirstFrame() => currentScene = SceneManager.ActiveSceneName;

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;

        if (!isRecShowed && _time >= recTimer && Quiet())
        {
            UI_Umeng.Instance.PageBegin("ShowMoreGames");
            shown = CreatePanel(strNameOfRecTemplate);
            isRecShowed = true;
        }

        if (!isRateShowed && _time >= rateTimer && Quiet())
        {
            UI_Umeng.Instance.PageBegin("ShowRateUs");
            shown = CreatePanel(strNameOfRateTemplate);
            isRateShowed = true;
        }

        if (!isClickMeInvoked && _time >= miniTimer && (currentScene == mainSceneName || isRightTime))
        {
            UI_Umeng.Instance.PageBegin("ShowMiniGames");
            MessageCenter.DispatchMessage("UIMoreMgr_Display", new MessageEntity(null));
            CreatePanel(strNameOfMiniTemplate);
            isClickMeInvoked = true;
        }
    }

    // A paused game or a notifier is the moment; and one panel at a time: the next one waits until the player
    // has closed the one showing.
    private bool Quiet() => (Time.TimeScale == 0f || isRightTime) && shown is not { IsDestroyed: false, ActiveInHierarchy: true };

    private static SceneObject? CreatePanel(string templateName)
    {
        var template = Resources.Load<ObjectTemplate>(templateName);
        return template == null ? null : SceneObject.Instantiate(template);
    }

    private void OnOpen(MessageEntity? msg) => isRightTime = true;

    private void OnClose(MessageEntity? msg) => isRightTime = false;
}
