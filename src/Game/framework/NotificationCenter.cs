using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>
/// A string-keyed event bus. Each name holds an immutable multicast of listeners, so a post walks the list
/// as it was when the post began, whatever its listeners register or remove meanwhile.
/// </summary>
public class NotificationCenter
{
    protected Dictionary<string, EventListenerDelegate?> notifications = new();

    // Names anyone ever observed, and names already warned about: diagnostics only, kept for the whole run so a
    // listener of an earlier scene still counts.
    private static readonly HashSet<string> EverObserved = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether a post of a name nobody has ever observed logs a warning (once per name): on in debug builds and
    /// in the test suites, where a misspelt name would otherwise do nothing at all.
    /// </summary>
#if DEBUG
    public static bool WarnUnheardPosts { get; set; } = true;
#else
    public static bool WarnUnheardPosts { get; set; }
#endif

    public void RegisterObserver(string type, EventListenerDelegate? listener)
    {
        if (listener == null)
        {
            Log.Error("RegisterObserver:listener 不能为空");
            return;
        }

        Log.Info("NotificationCenter: 添加监听 " + type);
        lock (EverObserved)
        {
            EverObserved.Add(type);
        }

        notifications.TryGetValue(type, out var list);
        notifications[type] = list + listener;
    }

    public void RemoveObserver(string type, EventListenerDelegate? listener)
    {
        if (listener == null)
        {
            Log.Error("RemoveObserver:listener 不能为空");
            return;
        }

        Log.Info("NotificationCenter: 移除监听 " + type);
        if (notifications.TryGetValue(type, out var list))
        {
            // Delegate removal drops the last registration equal to the listener (same target, same method).
            notifications[type] = list - listener;
        }
    }

    public void RemoveAllObservers() => notifications.Clear();

    /// <summary>Calls the name's listeners in order; a failing listener aborts the post with its error inside.</summary>
    public void PostNotification(NotifyEvent evt)
    {
        Log.Info("执行" + evt.Type);
        if (!notifications.TryGetValue(evt.Type, out var list) || list == null)
        {
            WarnIfNeverObserved(evt.Type);
            return;
        }

        foreach (var listener in list.GetInvocationList())
        {
            // A listener of a component that is gone (its scene unloaded before it removed itself) would
            // otherwise be called on every later visit: it is dropped instead.
            if (listener.Target is Component { IsDestroyed: true })
            {
                notifications[evt.Type] -= (EventListenerDelegate)listener;
                continue;
            }

            try
            {
                ((EventListenerDelegate)listener)(evt);
            }
            catch (Exception ex)
            {
                throw new NotificationDispatchException("Error dispatching event" + evt.Type + ": " + ex.Message + " " + ex.StackTrace, ex);
            }
        }
    }

    /// <summary>How many registrations the name has now (0 for an unknown name).</summary>
    public int ListenerCount(string type) =>
        notifications.TryGetValue(type, out var list) && list != null ? list.GetInvocationList().Length : 0;

    private static void WarnIfNeverObserved(string type)
    {
        if (!WarnUnheardPosts)
        {
            return;
        }

        lock (EverObserved)
        {
            if (EverObserved.Contains(type) || !Warned.Add(type))
            {
                return;
            }
        }

        Log.Warning("NotificationCenter: posted \"" + type + "\", which nobody has ever observed");
    }
}
