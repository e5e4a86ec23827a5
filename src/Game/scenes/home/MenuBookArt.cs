/*
 * Builds the menu book's skeleton and hands out scene objects that play it. Build looks up
 * skeleton data for the current language in a shared dictionary and calls BuildData on a miss, so
 * later books in that language reuse the same data. BuildData fixes two bones, five slots and the
 * timelines. A turn is faked with one "Flip" slot: it is squeezed to a sliver, its picture is
 * swapped while thin, and it is widened again. The animation names come from the public lists,
 * which a caller indexes by page.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The menu book: a skeleton hinged on its spine (its origin), closed at rest (the cover showing, centred by
/// the "NextPage1" start offset). Turning to page k plays <see cref="NextPageNames"/>[k − 1] then the same name
/// + "_Finish"; turning back plays <see cref="PreviousPageNames"/>[k − 1] and its "_Finish". "NextPage1" opens
/// the book (0.6 s), the others flip one page (0.5 s); every "_Finish" is a 0.3 s settle. Also "Close" (0.6 s)
/// and "Idle" (open, a loop). Dish frames: <see cref="MenuLayout"/>.
/// </summary>
public static class MenuBookArt
{
    public const string FinishSuffix = "_Finish";
    public const float OpenTime = 0.6f;
    public const float FlipTime = 0.5f;
    public const float SettleTime = 0.3f;

    public static readonly IReadOnlyList<string> NextPageNames = new[] { "NextPage1", "NextPage2" };

    public static readonly IReadOnlyList<string> PreviousPageNames = new[] { "PreviousPage1", "PreviousPage2" };

    /// <summary>
    /// Indexes into the pictures of the "Flip" slot, so they must stay in the order in which
    /// BuildData lists them. An index of -1 shows no picture.
    /// </summary>
    private const int FlipCover = 0;
    private const int FlipCoverOpen = 1;
    private const int FlipRight = 2;
    private const int FlipLeft = 3;

    // One book per language: its cover and left page have words painted in them.
    private static readonly Dictionary<bool, SkeletonData> Data = new();

    /// <summary>
    /// Gives each turn name followed by its settle name, then the two singles: NextPage1,
    /// NextPage1_Finish, NextPage2 and so on, ten names for the present lists.
    /// </summary>
    public static IEnumerable<string> AllAnimationNames =>
        NextPageNames.Concat(PreviousPageNames).SelectMany(n => new[] { n, n + FinishSuffix }).Append("Close").Append("Idle");

    public static SkeletalAnimation Build(SceneObject? parent = null)
    {
        var obj = new SceneObject("MenuBook", parent);
        var chinese = LanguageLocalization.IsChinese;
        if (!Data.TryGetValue(chinese, out var data))
        {
            // The art variants are resolved inside BuildData, so the result belongs to the
            // language read just above and must be stored under that key.
            Data[chinese] = data = BuildData();
        }

        var book = obj.AddComponent<SkeletalAnimation>().Setup(data);
        return book;
    }

    private static SkeletonData BuildData()
    {
        var shade = Color.FromHex("#D8C6B0");
        // "flip" is a child of "book", so moving or scaling the book carries the turning page
        // along. The left board and left page start at -1, hidden, because a closed book has
        // nothing left of its spine.
        var b = new SkeletonBuilder("MenuBook")
            .Bone("book")
            .Bone("flip", "book")
            .Slot("BoardLeft", "book", -1, Color.White, new SlotDisplayData(MenuBookPainter.BoardLeft))
            .Slot("BoardRight", "book", MenuBookPainter.BoardRight)
            .Slot("PageLeft", "book", -1, Color.White, new SlotDisplayData(LanguageLocalization.ArtVariant(MenuBookPainter.PageLeft)))
            .Slot("PageRight", "book", MenuBookPainter.PageRight)
            .Slot("Flip", "flip", FlipCover, Color.White,
                new SlotDisplayData(LanguageLocalization.ArtVariant(MenuBookPainter.Cover)),
                new SlotDisplayData(LanguageLocalization.ArtVariant(MenuBookPainter.CoverOpen)),
                new SlotDisplayData(MenuBookPainter.PageRight),
                new SlotDisplayData(LanguageLocalization.ArtVariant(MenuBookPainter.PageLeft)));

        // The left half is hidden by default, so an animation that begins with the book open has
        // to switch it on at time 0.
        void Open(SkeletonAnimationBuilder a) => a.Display("BoardLeft", (0, 0)).Display("PageLeft", (0, 0));

        // The closed book slides from x -2.2 to its spine position while growing from 0.85 to 1.
        // At 0.3 s the flip is 0.02 wide and the cover gives way to its open side. At 0.6 s the
        // flip vanishes at the same moment as the left board and page appear, so the left half has
        // no gap.
        b.Animation("NextPage1", OpenTime, a => a
            .Translate("book", Ease.OutQuad, (0, -2.2f, 0), (OpenTime, 0, 0))
            .Scale("book", Ease.OutQuad, (0, 0.85f, 0.85f), (OpenTime, 1, 1))
            .Display("BoardLeft", (0, -1), (OpenTime, 0))
            .Display("PageLeft", (0, -1), (OpenTime, 0))
            .Display("Flip", (0, FlipCover), (OpenTime / 2, FlipCoverOpen), (OpenTime, -1))
            .Scale("flip", Ease.InOutSine, (0, 1, 1), (OpenTime / 2, 0.02f, 1.04f), (OpenTime, 1, 1))
            .Color("Flip", (0, Color.White), (OpenTime / 2, shade), (OpenTime, Color.White)));
        // Both backward turns use the same left-to-right flip; neither shuts the cover, which is
        // the work of "Close".
        foreach (var (name, from, to) in new[] { ("NextPage2", FlipRight, FlipLeft), ("PreviousPage1", FlipLeft, FlipRight), ("PreviousPage2", FlipLeft, FlipRight) })
        {
            b.Animation(name, FlipTime, a =>
            {
                Open(a);
                // The swap falls at 0.25 s, when the page is thinnest and darkest, which hides the
                // change. The scale never goes negative, so the change of side comes from the
                // second picture and not from mirroring.
                a.Display("Flip", (0, from), (FlipTime / 2, to), (FlipTime, -1))
                    .Scale("flip", Ease.InOutSine, (0, 1, 1), (FlipTime / 2, 0.02f, 1.05f), (FlipTime, 1, 1))
                    .Color("Flip", (0, Color.White), (FlipTime / 2, shade), (FlipTime, Color.White));
            });
        }

        foreach (var name in NextPageNames.Concat(PreviousPageNames))
        {
            b.Animation(name + FinishSuffix, SettleTime, a =>
            {
                Open(a);
                // The flip stays hidden and the whole book bounces: 1.03 at the start, 0.99 at
                // 0.15 s, 1 at 0.3 s.
                a.Display("Flip", (0, -1))
                    .Scale("book", Ease.OutQuad, (0, 1.03f, 1.03f), (SettleTime / 2, 0.99f, 0.99f), (SettleTime, 1, 1));
            });
        }

        // Runs the opening backwards. The left half goes at time 0 because the open cover takes
        // its place, and the flip has no closing -1 key, so the cover stays visible. It ends at x
        // -2.2 and scale 0.85, exactly where "NextPage1" starts.
        b.Animation("Close", OpenTime, a => a
            .Translate("book", Ease.InQuad, (0, 0, 0), (OpenTime, -2.2f, 0))
            .Scale("book", Ease.InQuad, (0, 1, 1), (OpenTime, 0.85f, 0.85f))
            .Display("BoardLeft", (0, -1))
            .Display("PageLeft", (0, -1))
            .Display("Flip", (0, FlipCoverOpen), (OpenTime / 2, FlipCover))
            .Scale("flip", Ease.InOutSine, (0, 1, 1), (OpenTime / 2, 0.02f, 1.04f), (OpenTime, 1, 1))
            .Color("Flip", (0, Color.White), (OpenTime / 2, shade), (OpenTime, Color.White)));
        b.Animation("Idle", 1f, a =>
        {
            a.PlayTimes(0);
            Open(a);
            a.Display("Flip", (0, -1));
        });
        return b.Build();
    }
}
