using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>Marks a scene with its analytics page name; it does nothing by itself.</summary>
public sealed class UI_Umeng_PageBegin : Component
{
    public string sceneName = string.Empty;
}
