/*
 * Cycles a showcase through acts and pages using two independent timers. The act timer starts the
 * next animation in every row and resets the coins, which change state again partway through the
 * act. The page timer or an arrow key picks a page, and the camera glides towards it each frame.
 * Rows, coins, books and pages are lists to be filled from outside; books must be there before the
 * first frame, when their handlers are attached.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.demos;

/// <summary>
/// Runs the characters showcase: every few seconds each row switches to its next animation (a page turn is
/// followed by its "_Finish"), coins pop in again, and the camera moves from page to page (arrow keys jump).
/// </summary>
public sealed class CharactersDemoDirector : Component
{
    public const float ActSeconds = 3.2f;
    public const float PageSeconds = 12.8f;

    /// <summary>
    /// Starts at -1 so that the first NextAct shows animation 0.
    /// </summary>
    private int act = -1;
    private int page;
    private float actTimer;
    private float pageTimer;

    public List<(SkeletalAnimation Skeleton, string[] Animations)> Rows { get; } = new();

    public List<Animator> Coins { get; } = new();

    public List<SkeletalAnimation> Books { get; } = new();

    public TextRenderer? Caption { get; set; }

    public List<float> PageX { get; } = new();

    public Transform? CameraTransform { get; set; }

    protected override void OnFirstFrame()
    {
        foreach (var book in Books)
        {
            book.Complete += name =>
            {
                // Finish clips are excluded so the chain ends after one step: "X" plays "X" plus
                // the suffix, whose own completion starts nothing.
                if (!name.EndsWith(MenuBookArt.FinishSuffix, StringComparison.Ordinal) && name != "Close" && name != "Idle")
                {
                    book.Play(name + MenuBookArt.FinishSuffix);
                }
            };
        }

        NextAct();
    }

    protected override void OnFrame()
    {
        actTimer += Time.DeltaTime;
        pageTimer += Time.DeltaTime;
        if (actTimer >= ActSeconds)
        {
            NextAct();
        }

        // NextAct has zeroed the timer if an act just began, so the coins keep state 0 until
        // AppearTime has passed.
        if (actTimer >= CoinArt.AppearTime)
        {
            foreach (var coin in Coins)
            {
                coin.SetInteger(CoinArt.StateParameter, 2);
            }
        }

        var jump = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (pageTimer >= PageSeconds && PageX.Count > 1)
        {
            jump = 1;
        }

        if (jump != 0 && PageX.Count > 0)
        {
            // Adding the count keeps the remainder from going negative: with 3 pages, left from
            // page 0 gives (0 - 1 + 3) % 3 = 2.
            page = (page + jump + PageX.Count) % PageX.Count;
            pageTimer = 0;
        }

        if (CameraTransform != null && PageX.Count > 0)
        {
            var p = CameraTransform.LocalPosition;
            // Covers a share of the remaining distance, 10% at 60 frames per second; the cap at 1
            // prevents overshoot on a slow frame.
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
            // Rows of different lengths loop independently; each needs at least one animation, or
            // the remainder divides by zero.
            skeleton.Play(animations[act % animations.Length]);
        }

        foreach (var coin in Coins)
        {
            coin.SetInteger(CoinArt.StateParameter, 0);
        }

        if (Caption != null && Rows.Count > 1)
        {
            Caption.Text = Rows[0].Animations[act % Rows[0].Animations.Length] + "   ·   " + Rows[1].Animations[act % Rows[1].Animations.Length];
        }
    }
}
