/*
 * Draws the score card: Fill writes what stays fixed for one showing, and Animate works out the
 * moving parts from the clock. Show sets shownRows before it calls Fill, then calls Animate for
 * the first layout. OnFrame repeats Animate as time passes, while Continue jumps the clock to
 * PlayLength and calls it once to complete the card. Positions, scales and fades follow from the
 * clock, so such a jump is enough; the sounds need memory, kept in starsSounded and bestSounded.
 */
using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.restaurant;

public partial class ScoreCard
{
    private const float SlideFrom = 90f;
    private const float Pop = 0.3f;
    private static readonly Color Unearned = new(0.35f, 0.3f, 0.28f, 0.3f);

    /// <summary>
    /// The title's font size before any shrinking, taken at the first fill. Without it a later,
    /// shorter title would start from the size a longer one left behind.
    /// </summary>
    private float? titleSize;

    private void Fill(MealScore score)
    {
        if (textTitle != null)
        {
            titleSize ??= textTitle.FontSize;
            textTitle.FontSize = titleSize.Value;
            textTitle.Value = Say(score.Dish) + " · " + Say(ScoreCardTexts.Title);

            // A long dish name in a long language shrinks the title rather than running off the card.
            while (textTitle.FontSize > 24 && textTitle.PreferredSize.X > textTitle.RectTransform.SizeDelta.X)
            {
                textTitle.FontSize -= 2;
            }
        }

        // Show caps shownRows at both the phase count and the row count, so Phases[i] stays in
        // range; spare rows are hidden.
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = i < shownRows;
            rows[i].SceneObject.SetActive(shown);
            if (shown)
            {
                rows[i].Fill(score.Phases[i], Say(score.Phases[i].Phase));
            }
        }

        if (rectCard != null)
        {
            rectCard.SizeDelta = new Vector2(rectCard.SizeDelta.X, headHeight + (shownRows * rowHeight) + footHeight);
        }

        if (textRule != null)
        {
            textRule.Value = score.TimeCounted
                ? string.Format(CultureInfo.InvariantCulture, Say(ScoreCardTexts.Rule), Clock(score.ThreeCoinsWithin, tenths: false), Clock(score.TwoCoinsWithin, tenths: false))
                : Say(ScoreCardTexts.NotCounted);
        }

        for (var i = 0; i < imageCoins.Length; i++)
        {
            imageCoins[i].Color = i < score.Coins ? Color.White : Unearned;
        }

        if (textCoins != null)
        {
            textCoins.Value = "+" + score.Coins.ToString(CultureInfo.InvariantCulture);
        }

        objTotalBest?.SetActive(false);
    }

    /// <summary>Lays every part out as it stands <see cref="clock"/> seconds after the card was shown.</summary>
    private void Animate()
    {
        var score = Shown!;
        var intro = Part(clock, 0f, DropIn);
        if (imageDimmer != null)
        {
            imageDimmer.Alpha = DimAlpha * intro;
        }

        SetCard(intro, 0.7f + (0.3f * EaseCurves.Evaluate(Ease.OutBack, intro)));

        for (var i = 0; i < shownRows; i++)
        {
            var row = rows[i];
            // Rows start 0.2 s apart but take 0.25 s, so they overlap: the third (i = 2) starts at
            // 0.8, rests at 1.05 and its star pops until 1.35.
            var start = DropIn + (i * RowGap);
            var k = Part(clock, start, RowIn);
            if (row.group != null)
            {
                row.group.Alpha = k;
            }

            RectTransform.Of(row.SceneObject).AnchoredPosition = row.restAt + new Vector2(SlideFrom * (1f - EaseCurves.Evaluate(Ease.OutQuad, k)), 0f);
            var pop = Part(clock, start + RowIn, Pop);
            if (row.textStar != null)
            {
                var s = pop <= 0f ? 0f : EaseCurves.Evaluate(Ease.OutBack, pop);
                row.textStar.Transform.LocalScale = new Vector3(s, s, 1f);
            }

            row.objNewBest?.SetActive(pop > 0f && score.Phases[i].NewBest);
            // Moves past a row whether or not it earned a star, so its sound is considered once
            // per showing. A tap that completes the card sets the clock to PlayLength, which keeps
            // the skipped stars from sounding all together.
            if (pop > 0f && i >= starsSounded)
            {
                starsSounded = i + 1;
                if (score.Phases[i].Star && clock < PlayLength)
                {
                    AudioManager.Instance.PlayEffect("闪亮1");
                }
            }
        }

        // With 3 rows the total starts at 0.4 + 0.6 + 0.25 = 1.25 and has counted up by 1.85, when
        // the first coin pops.
        var totalAt = DropIn + (shownRows * RowGap) + RowIn;
        var count = Part(clock, totalAt, CountUp);
        if (groupTotal != null)
        {
            groupTotal.Alpha = Math.Min(1f, count * 3f);
        }

        if (textTotal != null)
        {
            textTotal.Value = Clock(score.MakeTime * EaseCurves.Evaluate(Ease.OutQuad, count));
        }

        var bestShown = count >= 1f && score.NewBestDish;
        objTotalBest?.SetActive(bestShown);
        if (bestShown && !bestSounded)
        {
            bestSounded = true;
            AudioManager.Instance.PlayEffect("胜利1");
        }

        for (var j = 0; j < imageCoins.Length; j++)
        {
            var pop = Part(clock, totalAt + CountUp + (j * CoinGap), Pop);
            var s = pop <= 0f ? 0f : EaseCurves.Evaluate(Ease.OutBack, pop);
            imageCoins[j].Transform.LocalScale = new Vector3(s, s, 1f);
        }

        if (imageTimeout != null)
        {
            // Stays full while the card plays in, then drains: with a timeout of 12, three seconds
            // of waiting leave 0.75.
            imageTimeout.FillAmount = clock < PlayLength ? 1f : Math.Clamp(1f - ((clock - PlayLength) / timeout), 0f, 1f);
        }
    }

    /// <summary>
    /// Serves both the drop-in above and the closing fade in OnFrame; both callers set the dimmer
    /// themselves.
    /// </summary>
    private void SetCard(float alpha, float scale)
    {
        if (groupCard != null)
        {
            groupCard.Alpha = alpha;
        }

        if (rectCard != null)
        {
            rectCard.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>How far (0 to 1) a part lasting <paramref name="length"/> from <paramref name="start"/> has played.</summary>
    private static float Part(float now, float start, float length) => Math.Clamp((now - start) / length, 0f, 1f);
}
