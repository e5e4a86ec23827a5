/*
 * Each trigger entry refills a countdown, and the frame update turns what is left of it into a
 * blend between the flash and idle colours.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.demos;

/// <summary>Lights its sprite up whenever something enters its trigger, then fades back.</summary>
public sealed class TriggerFlash : Component
{
    /// <summary>
    /// Seconds of flash left; 0 means idle.
    /// </summary>
    private float glow;

    public SpriteRenderer? Sprite { get; set; }

    public Color IdleColor { get; set; } = new(0.4f, 0.8f, 1f, 0.35f);

    public Color FlashColor { get; set; } = new(1f, 0.9f, 0.2f, 0.9f);

    public float FlashSeconds { get; set; } = 0.5f;

    /// <summary>How many times something entered.</summary>
    public int FlashCount { get; private set; }

    public bool IsLit => glow > 0;

    protected override void OnFirstFrame()
    {
        if (Sprite != null)
        {
            Sprite.Color = IdleColor;
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        FlashCount++;
        // Refills rather than adds, so overlapping entries never stretch the flash beyond
        // FlashSeconds after the last one.
        glow = FlashSeconds;
    }

    protected override void OnFrame()
    {
        if (glow <= 0)
        {
            return;
        }

        // Clamped at 0 so the final blend lands on IdleColor. With 0.25 of 0.5 seconds left, the
        // colour is halfway.
        glow = Math.Max(0, glow - Time.DeltaTime);
        if (Sprite != null)
        {
            Sprite.Color = Color.Lerp(IdleColor, FlashColor, glow / FlashSeconds);
        }
    }
}
