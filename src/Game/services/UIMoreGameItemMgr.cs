using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>
/// A few item slots showing randomly chosen promoted apps, rising into place; a list shorter than the slots
/// leaves them all empty. A pressed slot opens its app's market page.
/// </summary>
public sealed class UIMoreGameItemMgr : Component
{
    public List<SpreadUINode> _spreadUIList = new();
    public List<RectTransform> _items = new();
    public UI_More? _uiMore;
    public Button? _btnMorePanel;
    public SceneObject? _moreGamePanel;

    public void ShowItem()
    {
        // The panel usually comes while the game is paused (time scale 0), so the rise runs in real time:
        // in game time the slots would stay frozen on their way in, stepped down below the panel.
        for (var k = 0; k < _items.Count; k++)
        {
            var rt = _items[k];
            if (!rt.IsDestroyed)
            {
                Tween.To(() => rt.AnchoredY, y => rt.AnchoredY = y, 140f * (k + 1), 1.2f, rt).SetEase(Ease.OutBack).SetDelay(0.5f).SetUpdate(true);
            }
        }
    }

    protected override void OnCreated() => MessageCenter.AddMsgListener("ShowMoreGameItem", OnShowMoreGameItem);

    protected override void OnDestroyed() => MessageCenter.RemoveMsgListener("ShowMoreGameItem", OnShowMoreGameItem);

    protected override void OnFirstFrame()
    {
        _btnMorePanel?.OnClick.AddListener(() =>
        {
            AudioManager.Instance.PlayEffect("按钮");
            _moreGamePanel?.SetActive(true);
        });
        _spreadUIList = UIMoreGameConfig.Instance.SpreadUIList;
        if (_spreadUIList.Count < _items.Count)
        {
            return;
        }

        var order = Enumerable.Range(0, _spreadUIList.Count).ToArray();
        for (var i = order.Length - 1; i >= 1; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        for (var k = 0; k < _items.Count; k++)
        {
            var slot = _items[k].SceneObject;
            var entry = _spreadUIList[order[k]];
            if (slot.Transform.ChildCount > 0 && slot.Transform.GetChild(0).SceneObject.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = Resources.Load<Sprite>("Sprite/" + entry.Sprite);
            }

            slot.Name = entry.Name;
            var button = slot.GetComponent<Button>() ?? slot.AddComponent<Button>();
            button.OnClick.AddListener(() => OnItemPressed(slot));
        }

        ShowItem();
    }

    private void OnShowMoreGameItem(MessageEntity? msg) => ShowItem();

    private void OnItemPressed(SceneObject slot)
    {
        foreach (var entry in _spreadUIList.Where(e => e.Name == slot.Name))
        {
            Log.Info("name=====" + entry.Name);
            Log.Info("packageName=====" + entry.Packname);
            if (_uiMore != null)
            {
                _uiMore.GoToApp(entry.Packname);
            }
            else
            {
                HostActivity.Current.Call("RateUs", entry.Packname);
            }
        }

        // The slot's effect plays on activation.
        if (slot.Transform.Find("Particle") is { } effect)
        {
            effect.SceneObject.SetActive(false);
            effect.SceneObject.SetActive(true);
        }
    }
}
