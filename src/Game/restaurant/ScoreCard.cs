using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// The score card between the customer's rating and its coins: each phase with the time taken, its par and a
/// star when beaten, the total that decided the rating and the coins it pays, with new bests marked. It plays
/// in line by line; a tap (or Enter) first completes it, the next gives way to the coins, and so does waiting.
/// </summary>
public partial class ScoreCard : Component
{
    public SceneObject? objWhole;
    public CanvasGroup? groupCard;
    public RectTransform? rectCard;
    public Image? imageDimmer;
    public Text? textTitle;
    public ScoreCardRow[] rows = Array.Empty<ScoreCardRow>();
    public CanvasGroup? groupTotal;
    public Text? textTotal;
    public Text? textRule;
    public SceneObject? objTotalBest;
    public Image[] imageCoins = Array.Empty<Image>();
    public Text? textCoins;
    public Button? btnGo;
    public Image? imageTimeout;

    /// <summary>Card height above the rows and below them, and one row's height (reference pixels).</summary>
    public float headHeight = 210f;
    public float footHeight = 320f;
    public float rowHeight = 66f;

    /// <summary>Seconds the finished card waits for a tap before it gives way to the coins by itself.</summary>
    public float timeout = 12f;

    private const float DropIn = 0.4f;
    private const float RowGap = 0.2f;
    private const float RowIn = 0.25f;
    private const float CountUp = 0.6f;
    private const float CoinGap = 0.15f;
    private const float GiveWay = 0.25f;
    private const float DimAlpha = 0.55f;

    private Action? then;
    private int shownRows;
    private float clock;
    private float closingFor = -1f;
    private int starsSounded;
    private bool bestSounded;

    public MealScore? Shown { get; private set; }

    /// <summary>True from <see cref="Show"/> until the card has given way to the coins.</summary>
    public bool IsShowing => Shown != null;

    /// <summary>True once every line has played in (the next tap gives way to the coins).</summary>
    public bool IsReady => IsShowing && closingFor < 0f && clock >= PlayLength;

    /// <summary>Seconds from showing to the last coin of the card in place.</summary>
    public float PlayLength => DropIn + (shownRows * RowGap) + RowIn + CountUp + (MealRating.TopCoins * CoinGap);

    public void Show(MealScore score, Action onDone)
    {
        Shown = score;
        then = onDone;
        clock = 0f;
        closingFor = -1f;
        starsSounded = 0;
        bestSounded = false;
        shownRows = Math.Min(score.Phases.Count, rows.Length);
        if (score.Phases.Count > rows.Length)
        {
            Log.Warning($"score card: {score.Phases.Count} phases, {rows.Length} lines; the rest are left out");
        }

        Fill(score);
        objWhole?.SetActive(true);
        AudioManager.Instance.PlayEffect("菜单");
        Log.Info($"score card {score.Dish}: {score.Stars} star(s), {Clock(score.MakeTime)}, {score.Coins} coin(s)" + (score.TimeCounted ? string.Empty : ", time not counted"));
        Animate();
    }

    /// <summary>A tap on the card or its button: completes the card while it plays in, then gives way to the coins.</summary>
    public void Continue()
    {
        if (!IsShowing || closingFor >= 0f)
        {
            return;
        }

        if (!IsReady)
        {
            clock = PlayLength;
            Animate();
            Log.Info("score card: played in at a tap");
            LogReady();
            return;
        }

        AudioManager.Instance.PlayEffect("按钮");
        Log.Info("score card: giving way to the coins");
        closingFor = 0f;
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        if (closingFor >= 0f)
        {
            closingFor += Time.DeltaTime;
            var k = Math.Clamp(closingFor / GiveWay, 0f, 1f);
            SetCard(1f - k, 1f - (0.12f * k));
            if (imageDimmer != null)
            {
                imageDimmer.Alpha = DimAlpha * (1f - k);
            }

            if (k >= 1f)
            {
                Close();
            }

            return;
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))
        {
            Continue();
            return;
        }

        var wasReady = clock >= PlayLength;
        clock += Time.DeltaTime;
        Animate();
        if (!wasReady && clock >= PlayLength)
        {
            LogReady();
        }
        if (clock >= PlayLength + timeout)
        {
            Log.Info("score card: no tap, giving way to the coins");
            closingFor = 0f;
        }
    }

    /// <summary>Seconds as m:ss.t (or m:ss), cut down rather than rounded up, so a time shown at par never looks over it.</summary>
    public static string Clock(float seconds, bool tenths = true)
    {
        // In whole tenths, nudged so a stored 17.8 (17.7999…) still reads 17.8.
        var t = (long)Math.Floor((Math.Max(0.0, seconds) * 10.0) + 1e-3);
        var whole = t / 10;
        var text = (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
        return tenths ? text + "." + (t % 10).ToString(CultureInfo.InvariantCulture) : text;
    }

    // Where the button is, in window pixels, for checks that click it as a player would.
    private void LogReady()
    {
        var at = btnGo != null ? RectTransform.Of(btnGo.SceneObject).ScreenRect.Center : Vector2.Zero;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"score card ready; collect button at {MathF.Round(at.X)},{MathF.Round(at.Y)}"));
    }

    private void Close()
    {
        objWhole?.SetActive(false);
        Shown = null;
        var next = then;
        then = null;
        next?.Invoke();
    }

    private static string Say(string key) => LanguageLocalization.GetLanguage(key) ?? key;
}
