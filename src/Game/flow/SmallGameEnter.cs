/*
 * Wires three buttons on the first frame: one flips the panel's visibility, the other two load a
 * scene through Open, which then folds the panel.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;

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
        // ActiveSelf is read at each click, so one listener both opens and closes the panel.
        _btnEnter?.OnClick.AddListener(() => _all?.SetActive(!_all.ActiveSelf));
        _btnYaoWan?.OnClick.AddListener(() => Open(SceneNames.CollectPills));
        _btnShouSi?.OnClick.AddListener(() => Open(SceneNames.SushiMaze));
    }

    private void Open(string scene)
    {
        SceneLoader.Instance.LoadScene(scene, false, false);
        _all?.SetActive(false);
    }
}
