using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.flow;

/// <summary>A fold-out panel of two small-game buttons.</summary>
public class SmallGameEnter : Component
{
    public SceneObject? _all;
    public Button? _btnEnter;
    public Button? _btnYaoWan;
    public Button? _btnShouSi;

    protected override void OnFirstFrame()
    {
        _btnEnter?.OnClick.AddListener(() => _all?.SetActive(!_all.ActiveSelf));
        _btnYaoWan?.OnClick.AddListener(() => Open("收集药丸"));
        _btnShouSi?.OnClick.AddListener(() => Open("寿司迷宫"));
    }

    private void Open(string scene)
    {
        SceneLoader.Instance.LoadScene(scene, false, false);
        _all?.SetActive(false);
    }
}
