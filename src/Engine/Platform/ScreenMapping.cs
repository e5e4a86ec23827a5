using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// World↔screen conversion for pointer scripting. The rendering module installs the main camera's mapping;
/// until then the standard view (orthographic size 5.4 centred on the origin, filling the screen) is assumed.
/// </summary>
public static class ScreenMapping
{
    public static Func<Vector3, Vector2> WorldToScreen { get; set; } = DefaultWorldToScreen;

    public static Func<Vector2, Vector3> ScreenToWorld { get; set; } = DefaultScreenToWorld;

    private const float Size = 5.4f;

    private static Vector2 DefaultWorldToScreen(Vector3 world)
    {
        var ppu = Screen.Height / (2 * Size);
        return new Vector2((Screen.Width / 2f) + (world.X * ppu), (Screen.Height / 2f) - (world.Y * ppu));
    }

    private static Vector3 DefaultScreenToWorld(Vector2 screen)
    {
        var ppu = Screen.Height / (2 * Size);
        return new Vector3((screen.X - (Screen.Width / 2f)) / ppu, ((Screen.Height / 2f) - screen.Y) / ppu, 0);
    }
}
