/*
 * Wires each menu button, on the first frame, to one shared click routine that plays the button
 * sound, reports the page and loads the button's scene.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.ui;

/// <summary>The three menu buttons that start the small games, each behind the scene loader's cover.</summary>
public sealed class UIMiniGameMgr : Component
{
    public Button? _btnGame1;
    public Button? _btnGame2;
    public Button? _btnGame3;

    protected override void OnFirstFrame()
    {
        Bind(_btnGame1, SceneNames.SushiMaze);
        Bind(_btnGame2, SceneNames.CollectPills);
        Bind(_btnGame3, SceneNames.HarvestingFruit);
    }

    /// <summary>
    /// An unassigned button is skipped. Each listener captures its own scene name, so the three
    /// share no state.
    /// </summary>
    private static void Bind(Button? button, string scene) => button?.OnClick.AddListener(() =>
    {
        AudioManager.Instance.PlayEffect("按钮");
        UI_Umeng.Instance.PageBegin(scene);
        SceneLoader.Instance.LoadScene(scene, true, false);
    });
}
