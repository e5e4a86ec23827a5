using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>The static message bus of the service panels: no logging, handler errors reach the dispatcher.</summary>
public static class MessageCenter
{
    public delegate void DelMessageDelivery(MessageEntity? msgEntity);

    public static Dictionary<string, DelMessageDelivery?> _dicMessage = new();

    public static void AddMsgListener(string messageType, DelMessageDelivery handler)
    {
        _dicMessage.TryGetValue(messageType, out var list);
        _dicMessage[messageType] = list + handler;
    }

    public static void RemoveMsgListener(string messageType, DelMessageDelivery handler)
    {
        if (_dicMessage.TryGetValue(messageType, out var list))
        {
            _dicMessage[messageType] = list - handler;
        }
    }

    public static void ClearMsgListener() => _dicMessage.Clear();

    public static void DispatchMessage(string? messageType, MessageEntity? msgEntity)
    {
        if (string.IsNullOrEmpty(messageType))
        {
            return;
        }

        if (!_dicMessage.TryGetValue(messageType, out var list) || list == null)
        {
            return;
        }

        foreach (var handler in list.GetInvocationList())
        {
            // A handler of a component that is gone is dropped, never called on a later visit.
            if (handler.Target is Component { IsDestroyed: true })
            {
                _dicMessage[messageType] -= (DelMessageDelivery)handler;
                continue;
            }

            ((DelMessageDelivery)handler)(msgEntity);
        }
    }
}
