/*
 * Opens and shuts a fan of items by flipping _isShow and tweening each item between the local
 * origin and its slot. The first frame shrinks the items to nothing and records where the
 * mini-game element rests. Toggle is then reached from the button or from the UIMoreMgr_Display
 * message.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>The fan-out menu of promoted items: its button (or the small-game hint) toggles it open and shut.</summary>
public sealed class UIMoreMgr : Component
{
    public List<Transform> _trans = new();
    public List<Transform> _Items = new();
    public RectTransform? _goMiniGame;
    public Button? _btn;
    public bool _isShow;
    public float _miniGamePosX;

    public void Toggle()
    {
        AudioManager.Instance.PlayEffect("按钮");
        _isShow = !_isShow;
        for (var i = 0; i < _Items.Count; i++)
        {
            var item = _Items[i];
            // Without this, a quick second press would leave the old tweens pulling the item
            // against the new ones.
            Tween.KillTweensOf(item);
            if (_isShow)
            {
                // Items and slots pair by index; with three slots, a fourth item grows at the
                // origin.
                var target = i < _trans.Count ? _trans[i].LocalPosition : Vector3.Zero;
                Tween.LocalMove(item, target, 0.2f);
                Tween.Scale(item, 1f, 0.5f);
            }
            else
            {
                Tween.LocalMove(item, Vector3.Zero, 0.2f);
                Tween.Scale(item, 0f, 0.3f);
            }
        }

        if (_goMiniGame != null)
        {
            var rt = _goMiniGame;
            Tween.To(() => rt.AnchoredX, x => rt.AnchoredX = x, _isShow ? -460f : _miniGamePosX, 0.2f, rt);
        }
    }

    protected override void OnCreated() => MessageCenter.AddMsgListener("UIMoreMgr_Display", Display);

    protected override void OnDestroyed() => MessageCenter.RemoveMsgListener("UIMoreMgr_Display", Display);

    protected override void OnFirstFrame()
    {
        if (_goMiniGame != null)
        {
            // Shutting the menu slides the element back to this x, so it has to be read before a
            // toggle moves it to -460.
            _miniGamePosX = _goMiniGame.AnchoredX;
        }

        foreach (var item in _Items)
        {
            item.LocalScale = Vector3.Zero;
        }

        _btn?.OnClick.AddListener(Toggle);
    }

    private void Display(MessageEntity? msg)
    {
        Log.Info("UIMoreMgr_Display推荐小游戏功能");
        Toggle();
    }
}
