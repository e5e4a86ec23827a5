/*
 * Exercises the static MessageCenter, which passes a MessageEntity to the handlers registered
 * under a name, and the way that entity stores its values. The listener table is static, so the
 * constructor and Dispose both clear it around each test. Handle appends whatever it is given,
 * null included, and the tests read the number and order of calls from the received list.
 */
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class MessageCenterTests : IDisposable
{
    private readonly List<MessageEntity?> received = new();

    public MessageCenterTests() => MessageCenter.ClearMsgListener();

    public void Dispose() => MessageCenter.ClearMsgListener();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NobodyListens")]
    public void Dispatch_to_no_handler_does_nothing(string? type)
    {
        // A listener under another name makes the empty result prove that dispatch matches by
        // name.
        MessageCenter.AddMsgListener("Other", Handle);
        MessageCenter.DispatchMessage(type, new MessageEntity(null));
        Assert.Empty(received);
    }

    [Fact]
    public void Handlers_run_in_order_and_remove_takes_one_registration()
    {
        MessageCenter.AddMsgListener("Open", Handle);
        MessageCenter.AddMsgListener("Open", Handle);
        var entity = new MessageEntity(null, "com.example.app");
        MessageCenter.DispatchMessage("Open", entity);
        Assert.Equal(2, received.Count);
        Assert.Same(entity, received[0]);
        Assert.Equal("com.example.app", received[0]!.Value![0]);

        MessageCenter.RemoveMsgListener("Open", Handle);
        MessageCenter.RemoveMsgListener("NeverAdded", Handle);
        MessageCenter.DispatchMessage("Open", null);
        // Two calls came from the first dispatch and one from the registration that is left; had
        // the removal taken both, the count would still be 2.
        Assert.Equal(3, received.Count);
        Assert.Null(received[2]);
    }

    [Fact]
    public void Handler_errors_reach_the_dispatcher_unwrapped()
    {
        MessageCenter.AddMsgListener("Bad", _ => throw new InvalidOperationException("x"));
        Assert.Throws<InvalidOperationException>(() => MessageCenter.DispatchMessage("Bad", null));
    }

    [Fact]
    public void An_empty_value_array_leaves_Value_null()
    {
        Assert.Null(new MessageEntity(null, Array.Empty<object>()).Value);
        Assert.Null(new MessageEntity("k").Value);
        // The cast passes the array itself as null, not an array holding one null.
        Assert.Null(new MessageEntity(null, (object[]?)null).Value);
        Assert.Equal(new object[] { 1, "a" }, new MessageEntity("k", 1, "a").Value);
    }

    private void Handle(MessageEntity? e) => received.Add(e);
}
