/*
 * Steps a set of skeletons through their animation lists and slides the camera between pages. The
 * scene builder fills the public lists first; OnFirstFrame then starts act 0, and OnFrame runs two
 * separate timers, one for acts and one for pages.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// Runs the characters showcase: every few seconds the sheet's rows switch to their next animation, and the
/// camera moves between the sheet, the street and the restaurant (arrow keys jump at once).
/// </summary>
public sealed class CharactersDemoDirector : Component
{
    public const float ActSeconds = 3.2f;
    /// <summary>
    /// Equals five acts of 3.2 seconds.
    /// </summary>
    public const float PageSeconds = 16f;

    public List<(SkeletalAnimation Skeleton, string[] Animations)> Rows { get; } = new();

    public TextRenderer? Caption { get; set; }

    public List<float> PageX { get; } = new();

    public Transform? CameraTransform { get; set; }

    /// <summary>
    /// Starts at -1 because NextAct increments before use.
    /// </summary>
    private int act = -1;
    private int page;
    private float actTimer;
    private float pageTimer;

    protected override void OnFirstFrame() => NextAct();

    protected override void OnFrame()
    {
        actTimer += Time.DeltaTime;
        pageTimer += Time.DeltaTime;
        if (actTimer >= ActSeconds)
        {
            NextAct();
        }

        var jump = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (pageTimer >= PageSeconds && PageX.Count > 1)
        {
            jump = 1;
        }

        if (jump != 0 && PageX.Count > 0)
        {
            // Adding Count keeps a left step from going negative: with four pages, 0 - 1 + 4 gives
            // page 3.
            page = (page + jump + PageX.Count) % PageX.Count;
            pageTimer = 0;
        }

        if (CameraTransform != null && PageX.Count > 0)
        {
            var p = CameraTransform.LocalPosition;
            // Covers a share of the remaining distance, 0.1 at 60 frames per second; the cap
            // prevents overshoot on long frames.
            var x = p.X + ((PageX[page] - p.X) * Math.Min(1f, 6f * Time.DeltaTime));
            CameraTransform.LocalPosition = p with { X = x };
        }
    }

    private void NextAct()
    {
        act++;
        actTimer = 0;
        foreach (var (skeleton, animations) in Rows)
        {
            // Lists wrap independently and must not be empty, or the remainder divides by zero.
            var name = animations[act % animations.Length];
            skeleton.Play(name);
        }

        if (Caption != null && Rows.Count > 0)
        {
            Caption.Text = string.Join("   ·   ", Rows.Take(2).Select(r => r.Animations[act % r.Animations.Length]).Distinct());
        }
    }
}
