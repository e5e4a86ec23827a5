/*
 * Builds one item per promoted entry on the first frame and answers presses by name. The entries
 * come from UIMoreGameConfig; each item is cloned from a template under the group container and
 * gets its icon, title and click listener. A press finds the entry through the item's object name
 * and dispatches its package name as a message, so opening the app is left to the listener.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.services;

/// <summary>The full promoted-app list in a scrolling row; a pressed item goes to the app-opening canvas.</summary>
public sealed class UIMoreGamePanelMgr : Component
{
    // (255, 0.42352942, 0.3647059, 255) saturates to this.
    private static readonly Color OddTitle = new(1f, 0.42352942f, 0.3647059f, 1f);

    public List<SpreadUINode> SpreadUIList = new();
    public RectTransform? _container;
    public SceneObject? _groupContainer;
    public ObjectTemplate? _preItem;
    public UI_More? _uiMore;
    public Button? _btnBack;

    protected override void OnFirstFrame()
    {
        SpreadUIList = UIMoreGameConfig.Instance.SpreadUIList;
        _btnBack?.OnClick.AddListener(() =>
        {
            AudioManager.Instance.PlayEffect("按钮");
            SceneObject.SetActive(false);
        });
        // Existing children mean the row is already filled. The back button is wired before this
        // return, so it works either way.
        if (_groupContainer == null || _preItem == null || _groupContainer.Transform.ChildCount > 0)
        {
            return;
        }

        for (var i = 0; i < SpreadUIList.Count; i++)
        {
            var entry = SpreadUIList[i];
            var item = SceneObject.Instantiate(_preItem, _groupContainer.Transform);
            var name = item.Transform.Find("Name")?.SceneObject.GetComponent<Text>();
            // Odd indices (second, fourth item) get the other background and title colour; even
            // ones keep the template's look.
            if (i % 2 == 1)
            {
                if (item.GetComponent<Image>() is { } background)
                {
                    background.Sprite = Resources.Load<Sprite>("Sprite/车厢2");
                }

                if (name != null)
                {
                    name.Color = OddTitle;
                }
            }

            if (item.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = Resources.Load<Sprite>("Sprite/" + entry.Sprite);
            }

            if (name != null)
            {
                name.Value = LanguageLocalization.IsChinese ? entry.Name : entry.GlobalName;
            }

            item.Transform.LocalScale = Vector3.One;
            // OnBtnClick matches on this name, so it stays entry.Name even when the title shows
            // GlobalName.
            item.Name = entry.Name;
            var button = item.GetComponent<Button>() ?? item.AddComponent<Button>();
            button.OnClick.AddListener(() => OnBtnClick(item.Name));
            // The first two items add no width; five items widen the container by 3 × 700 = 2100.
            if (i >= 2 && _container != null)
            {
                _container.SizeDelta += new Vector2(700f, 0f);
            }
        }
    }

    private void OnBtnClick(string itemName)
    {
        foreach (var entry in SpreadUIList.Where(e => e.Name == itemName))
        {
            Log.Info("name=====" + entry.Name);
            Log.Info("packageName=====" + entry.Packname);
            MessageCenter.DispatchMessage("MoreOfUsCanvas_OpenApp", new MessageEntity(null, entry.Packname));
        }
    }
}
