/*
 * Wires the About page's buttons on the first frame: one opens the configured website, another,
 * only when enabled, asks the host for the protocol page. Both close buttons share one handler,
 * which deactivates the two language scrolls together, so it need not know which is showing.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.services;

/// <summary>The About page: the publisher's website, the privacy agreement and two close buttons.</summary>
public sealed class UIAboutUsMgr : Component
{
    public enum Language
    {
        Chinese = 0,
        English = 1,
    }

    public Button? _btnAboutUs;
    public Button? _btnXieYi;
    public Button? _btnClose_Cn;
    public Button? _btnClose_En;
    public Language CurrentLanguage = Language.Chinese;
    public SceneObject? _goScroll_Cn;
    public SceneObject? _goScroll_En;
    public IHostActivity? ajc;
    public bool IsShowXieYi;

    protected override void OnFirstFrame()
    {
        ajc = HostActivity.Current;
        // A scene object with this name wins over the preset button; if it or its Button is
        // missing, the preset stays, and with neither no click is wired.
        _btnAboutUs = SceneObject.Find("关于我们")?.GetComponent<Button>() ?? _btnAboutUs;
        _btnAboutUs?.OnClick.AddListener(() =>
        {
            AudioManager.Instance.PlayEffect("按钮");
            SafeLink.Open(HostSettings.Current.WebsiteAddress);
        });
        _btnClose_Cn?.OnClick.AddListener(Close);
        _btnClose_En?.OnClick.AddListener(Close);
        // Read once, on the first frame; setting it later wires nothing.
        if (IsShowXieYi)
        {
            _btnXieYi = SceneObject.Find("隐私协议")?.GetComponent<Button>() ?? _btnXieYi;
            _btnXieYi?.OnClick.AddListener(() =>
            {
                AudioManager.Instance.PlayEffect("按钮");
                ajc.Call("GoToProtocol");
            });
        }
    }

    private void Close()
    {
        AudioManager.Instance.PlayEffect("按钮");
        _goScroll_Cn?.SetActive(false);
        _goScroll_En?.SetActive(false);
    }
}
