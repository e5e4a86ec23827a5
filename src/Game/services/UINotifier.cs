using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>Tells the pop-up timer that a panel is up (a good moment for a pop-up) and when it goes away.</summary>
public sealed class UINotifier : Component
{
    protected override void OnEnabled()
    {
        Log.Info("UINotifier->OnEnable");
        MessageCenter.DispatchMessage("LoadMoreOfUs_Open", new MessageEntity(null));
    }

    protected override void OnDisabled()
    {
        Log.Info("UINotifier->OnEnable");
        MessageCenter.DispatchMessage("LoadMoreOfUs_Close", new MessageEntity(null));
    }
}
