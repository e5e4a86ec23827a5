/*
 * Tests how NotificationCenter registers, removes and calls listeners, with one test that runs
 * MessageCenter beside it. Listener records the type of each event and then runs an optional hook,
 * which lets a test edit the registrations in the middle of a post. SceneListener is a component,
 * so it can be destroyed while still registered. Tests build their own center, except for the one
 * that uses the shared center from ChineseFoodNotificationCenter, but the record of names once
 * observed is common to all centers. Several checks read the engine's Log.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class NotificationCenterTests
{
    public NotificationCenterTests() => EngineHarness.StartFresh();

    private sealed class Listener
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Runs inside the post, after the call has been recorded, so a hook that changes the
        /// center acts while the dispatch is still under way.
        /// </summary>
        public Action? During;

        public void OnEvent(NotifyEvent evt)
        {
            Calls.Add(evt.Type);
            During?.Invoke();
        }
    }

    /// <summary>
    /// Being a component gives the delegate a target that the engine can destroy, which the plain
    /// Listener cannot offer.
    /// </summary>
    private sealed class SceneListener : Component
    {
        public int Calls;

        public void OnEvent(NotifyEvent evt) => Calls++;

        public void OnMessage(MessageEntity? msg) => Calls++;
    }

    [Fact]
    public void A_listener_left_by_a_destroyed_component_is_dropped_and_never_called_again()
    {
        var host = new HeadlessHost();
        var center = new NotificationCenter();
        var gone = new SceneObject("old scene").AddComponent<SceneListener>();
        var live = new SceneObject("new scene").AddComponent<SceneListener>();
        center.RegisterObserver("GAME_FINISHED", gone.OnEvent);
        center.RegisterObserver("GAME_FINISHED", live.OnEvent);
        MessageCenter.AddMsgListener("Open", gone.OnMessage);
        MessageCenter.AddMsgListener("Open", live.OnMessage);
        SceneObject.Destroy(gone.SceneObject);
        // The frame lets the destruction finish, so both dispatches below meet a listener whose
        // component is already gone.
        host.Frame();

        center.PostNotification(new NotifyEvent("GAME_FINISHED", null));
        MessageCenter.DispatchMessage("Open", null);
        MessageCenter.RemoveMsgListener("Open", live.OnMessage);

        Assert.Equal(0, gone.Calls);
        // One call comes from the notification and one from the message.
        Assert.Equal(2, live.Calls);
        Assert.Equal(1, center.ListenerCount("GAME_FINISHED"));
        // The live handler was removed explicitly, so a null entry shows that the destroyed
        // component's handler has gone too. The key itself stays in the dictionary.
        Assert.Null(MessageCenter._dicMessage["Open"]);
    }

    [Fact]
    public void Listeners_equal_by_target_and_method_register_twice_and_remove_one_at_a_time()
    {
        var center = new NotificationCenter();
        var a = new Listener();
        center.RegisterObserver("X", a.OnEvent);
        center.RegisterObserver("X", a.OnEvent);
        center.PostNotification(new NotifyEvent("X", null));
        Assert.Equal(2, a.Calls.Count);

        // A fresh delegate of the same method on the same target removes one registration.
        center.RemoveObserver("X", new EventListenerDelegate(a.OnEvent));
        center.PostNotification(new NotifyEvent("X", null));
        // The first post made two calls and this one adds a single call, from the registration
        // that is left.
        Assert.Equal(3, a.Calls.Count);

        // Same method of another target is a different listener.
        var b = new Listener();
        center.RemoveObserver("X", b.OnEvent);
        center.PostNotification(new NotifyEvent("X", null));
        // Removing the other target's listener matched nothing, so the remaining registration is
        // called once more: 3 + 1 = 4.
        Assert.Equal(4, a.Calls.Count);

        center.RemoveObserver("X", a.OnEvent);
        center.PostNotification(new NotifyEvent("X", null));
        Assert.Equal(4, a.Calls.Count);
        Assert.Equal(0, center.ListenerCount("X"));
        Assert.True(Log.Contains("NotificationCenter: 添加监听 X"));
        Assert.True(Log.Contains("NotificationCenter: 移除监听 X"));
    }

    [Fact]
    public void A_post_nobody_ever_observed_warns_once_by_name_and_an_observed_one_never()
    {
        var center = new NotificationCenter();
        center.PostNotification(new NotifyEvent("GAME_FINSHED_TYPO", null));
        center.PostNotification(new NotifyEvent("GAME_FINSHED_TYPO", null));
        // Two posts of the same unknown name must leave one warning, and the name has to appear in
        // it within quotes.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"GAME_FINSHED_TYPO\"", StringComparison.Ordinal));

        // observed once, by another center, and removed again: still a known name
        var other = new NotificationCenter();
        var a = new Listener();
        other.RegisterObserver("HEARD_BEFORE", a.OnEvent);
        other.RemoveObserver("HEARD_BEFORE", a.OnEvent);
        center.PostNotification(new NotifyEvent("HEARD_BEFORE", null));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("HEARD_BEFORE", StringComparison.Ordinal));
    }

    [Fact]
    public void Remove_drops_the_last_equal_registration()
    {
        var center = new NotificationCenter();
        var order = new List<string>();
        var a = new Listener { During = () => order.Add("a") };
        var b = new Listener { During = () => order.Add("b") };
        center.RegisterObserver("X", a.OnEvent);
        center.RegisterObserver("X", b.OnEvent);
        center.RegisterObserver("X", a.OnEvent);
        center.RemoveObserver("X", a.OnEvent);
        center.PostNotification(new NotifyEvent("X", null));
        // Registered as a, b, a: dropping the last equal entry leaves a, b, while dropping the
        // first would leave b, a.
        Assert.Equal(new[] { "a", "b" }, order);
    }

    [Fact]
    public void A_post_sees_the_list_as_it_was_when_it_began()
    {
        var center = new NotificationCenter();
        var self = new Listener();
        var late = new Listener();
        var second = new Listener();
        // self is registered first, so this hook runs before second has had its turn. That makes
        // the removal of second and the arrival of late both happen in mid-post.
        self.During = () =>
        {
            center.RemoveObserver("X", self.OnEvent);
            center.RemoveObserver("X", second.OnEvent);
            center.RegisterObserver("X", late.OnEvent);
        };
        center.RegisterObserver("X", self.OnEvent);
        center.RegisterObserver("X", second.OnEvent);

        center.PostNotification(new NotifyEvent("X", null));
        Assert.Single(self.Calls);
        Assert.Single(second.Calls); // removed during the post, still called by it
        Assert.Empty(late.Calls); // added during the post, not called by it

        // This post starts from the edited list, which holds just late, so the counts of self and
        // second must not move.
        center.PostNotification(new NotifyEvent("X", null));
        Assert.Single(self.Calls);
        Assert.Single(second.Calls);
        Assert.Single(late.Calls);
    }

    [Fact]
    public void A_failing_listener_aborts_the_post_with_the_dispatch_error()
    {
        var center = new NotificationCenter();
        var second = new Listener();
        center.RegisterObserver("BOOM", Fail);
        // Registered after Fail, so its empty call list shows that the post stopped at the
        // exception and did not carry on to later listeners.
        center.RegisterObserver("BOOM", second.OnEvent);

        var ex = Assert.Throws<NotificationDispatchException>(() => center.PostNotification(new NotifyEvent("BOOM", null)));
        Assert.Empty(second.Calls);
        var inner = Assert.IsType<InvalidOperationException>(ex.InnerException);
        // The message is a fixed prefix joined to the event name without a space, then the
        // listener's own message and stack trace. The trace is taken from the inner exception
        // because its text varies between builds.
        Assert.Equal("Error dispatching eventBOOM: pan on fire " + inner.StackTrace, ex.Message);
        Assert.Contains(nameof(Fail), inner.StackTrace);

        // A named function, not a lambda, so that its name can be looked for in the stack trace.
        static void Fail(NotifyEvent e) => throw new InvalidOperationException("pan on fire");
    }

    [Theory]
    [InlineData("NEVER_REGISTERED", false)]
    [InlineData("EMPTIED", true)]
    public void Posting_a_name_without_listeners_only_logs(string name, bool registerThenRemove)
    {
        var center = new NotificationCenter();
        var a = new Listener();
        // Covers a name whose listeners have all been removed, as distinct from one that was never
        // registered.
        if (registerThenRemove)
        {
            center.RegisterObserver(name, a.OnEvent);
            center.RemoveObserver(name, a.OnEvent);
        }

        center.PostNotification(new NotifyEvent(name, null));
        Assert.Empty(a.Calls);
        // The post writes its log line even when there is nobody to call.
        Assert.True(Log.Contains("执行" + name));
    }

    [Fact]
    public void Missing_listeners_are_refused_with_a_log_line_and_RemoveAll_empties_everything()
    {
        var center = ChineseFoodNotificationCenter.GetInstance();
        Assert.Same(center, ChineseFoodNotificationCenter.GetInstance());
        center.RegisterObserver("X", null);
        center.RemoveObserver("X", null);
        Assert.True(Log.Contains("RegisterObserver:listener 不能为空"));
        Assert.True(Log.Contains("RemoveObserver:listener 不能为空"));
        // A null listener is logged and not stored, so the count stays at zero.
        Assert.Equal(0, center.ListenerCount("X"));

        var a = new Listener();
        center.RegisterObserver("X", a.OnEvent);
        // The same listener sits under two names, so its empty call list covers both of them after
        // the clearing.
        center.RegisterObserver("Y", a.OnEvent);
        center.RemoveAllObservers();
        center.PostNotification(new NotifyEvent("X", null));
        center.PostNotification(new NotifyEvent("Y", null));
        Assert.Empty(a.Calls);
    }

    [Fact]
    public void NotifyEvent_text_arguments_and_clone()
    {
        var sender = new SceneObject("刀");
        var evt = new NotifyEvent("CUT", sender);
        Assert.NotNull(evt.Params);
        Assert.Equal("CUT[刀]", evt.ToString());
        // ToString puts the sender's name in brackets after the type, or the word null when there
        // is no sender.
        Assert.Equal("CUT[null]", new NotifyEvent("CUT", null, null).ToString());

        var clone = evt.Clone();
        // The clone is shallow: it refers to the same Params object and the same sender as the
        // event it came from.
        Assert.Same(evt.Params, clone.Params);
        Assert.Same(sender, clone.Sender);
        Assert.Equal("CUT", clone.Type);
    }
}
