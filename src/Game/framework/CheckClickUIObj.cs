using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.framework;

/// <summary>Tells game code whether the current touch landed on a UI element, so world taps under buttons are ignored.</summary>
public static class CheckClickUIObj
{
    /// <summary>
    /// The desktop has one touch, the mouse; it is checked wherever it is, so a call with the button up still
    /// answers for the pointer's position.
    /// </summary>
    public static bool CheckIsClickUIObj() => EventSystem.IsPointerOverUI;
}
