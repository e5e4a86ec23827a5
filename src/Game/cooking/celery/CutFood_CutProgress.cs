using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.celery;

/// <summary>
/// A row of icons lit one per "LIGHT_ICON", in order; posts <see cref="postEachPhaseEvent"/> after each icon but
/// the last and <see cref="postNotifyEventType"/> once the row is full (and again on any later "LIGHT_ICON").
/// </summary>
public class CutFood_CutProgress : Component
{
    /// <summary>An unlit icon's tint; an icon counts as lit when its colour is anything else.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public string postEachPhaseEvent = string.Empty;
    public string postNotifyEventType = string.Empty;
    public SpriteRenderer[] sr = Array.Empty<SpriteRenderer>();

    private EventListenerDelegate? listener;

    /// <summary>Icons not grey.</summary>
    public int LitCount => sr.Count(s => s.Color != Grey);

    public void LightIcon(NotifyEvent evt)
    {
        _ = evt;
        var next = sr.FirstOrDefault(s => s.Color == Grey);
        if (next != null)
        {
            next.Color = Color.White;
        }

        var lit = LitCount;
        AudioManager.Instance.PlayEffect("闪亮1");
        Post(lit < sr.Length ? postEachPhaseEvent : postNotifyEventType);
    }

    protected override void OnFirstFrame()
    {
        foreach (var s in sr)
        {
            s.Color = Grey;
        }

        listener = LightIcon;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.LIGHT_ICON, listener);
    }

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.LIGHT_ICON, listener);
        }
    }

    private void Post(string name)
    {
        // An empty name means the scene wants nothing told.
        if (!string.IsNullOrEmpty(name))
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, SceneObject));
        }
    }
}
