using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Counts the street's real seconds without input (a press, a key other than the window's own, the wheel or the
/// pointer moving) and starts the demo after <see cref="StreetDemo.IdleSeconds"/>. Not while a customer is on
/// its way in or the exit dialog asks a question.
/// </summary>
public class StreetIdleWatch : Component
{
    /// <summary>Builds and starts the demo (scene data: the demo's banner and fingertip).</summary>
    public Func<StreetDemo>? startDemo;

    private double idleSince;
    private Vector2 lastPointer;

    /// <summary>Real seconds since the last input.</summary>
    public double IdleFor => Time.UnscaledTimeExact - idleSince;

    protected override void OnFirstFrame()
    {
        idleSince = Time.UnscaledTimeExact;
        lastPointer = Input.PointerPosition;
    }

    protected override void OnFrame()
    {
        if (StreetDemo.Running != null)
        {
            idleSince = Time.UnscaledTimeExact;
            return;
        }

        var busy = StartSuShi.Instance()?.hasCustumer == true || (UI_ExitGame.exists && UI_ExitGame.Instance.IsShown);
        if (busy || Input.RawPointerDown || Input.RawPointerHeld || Input.KeysDown.Any(StreetDemo.IsPlayerKey) || Input.ScrollDelta != 0
            || Vector2.DistanceSquared(Input.PointerPosition, lastPointer) > 4f)
        {
            idleSince = Time.UnscaledTimeExact;
            lastPointer = Input.PointerPosition;
            return;
        }

        if (IdleFor >= StreetDemo.IdleSeconds && startDemo != null)
        {
            startDemo().Begin();
        }
    }
}
