/*
 * Builds the score card's object tree once and hands its parts to a ScoreCard component, which is
 * returned with the card still hidden. Add makes the canvas, the dimmer and the panel, then calls
 * Heading for the column titles, Row once per possible phase and Foot for the total, coins, button
 * and timeout bar. Row and Foot store what they make in fields of ScoreCardRow and ScoreCard, so
 * nothing has to be searched for by name. The size and column constants are shared by these
 * methods, so headings, rows and total line up.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The restaurant's score card: a cream card over a dimmed room, a line per phase (name, time, par, star,
/// new-best mark), the total with the coin rule, the coins and the button that collects them.
/// </summary>
public static class ScoreCardSetup
{
    /// <summary>Above the gold counter and the customer's room, below the pop-up panels.</summary>
    public const int Order = 500;

    /// <summary>
    /// The head, row and foot sizes are measured against this width: the half width is 650, and the
    /// column positions below run from -590 to 545 inside it.
    /// </summary>
    public const float Width = 1300f;
    public const string GoName = "ScoreCardGo";

    /// <summary>
    /// The panel's height is head + rows + foot, so 530 plus 66 for each phase; with 4 phases that
    /// would be 794. Add copies the three heights to the card, which therefore works with the same
    /// numbers as this layout.
    /// </summary>
    private const float HeadHeight = 210f;
    private const float FootHeight = 320f;
    private const float RowHeight = 66f;

    // Column centres (the name column is left-aligned from its edge), from the card's centre line.
    private const float NameLeft = -590f;
    /// <summary>
    /// The centres go with the widths used in Row: time is 200 wide and spans 20 to 220, par is 170
    /// wide and spans 220 to 390. Widening one column means moving its neighbours, both here and in
    /// the headings.
    /// </summary>
    private const float TimeX = 120f;
    private const float ParX = 305f;
    private const float StarX = 440f;
    private const float BadgeX = 545f;

    private static readonly Color Muted = Color.FromHex("#9A7B66");
    private static readonly Color Stripe = Color.FromHex("#F7E6CF");
    /// <summary>
    /// Anchors within the parent, as fractions with y going up. Offsets from Top are therefore
    /// negative to reach into the card, and offsets from Bottom positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Returns the component with its fields filled in and its content inactive; showing the card
    /// is left to the caller's side.
    /// </summary>
    public static ScoreCard Add()
    {
        var canvas = HomeServices.UiCanvas("ScoreCard", Order);
        var card = canvas.AddComponent<ScoreCard>();
        card.headHeight = HeadHeight;
        card.footHeight = FootHeight;
        card.rowHeight = RowHeight;

        // ScoreCard sits on the canvas and the visible parts sit under this child, so switching
        // the child off hides the card while the component itself stays active.
        var whole = new SceneObject("ScoreCardWhole", canvas);
        RectTransform.Of(whole).Stretch();
        card.objWhole = whole;
        // Made before the panel, so it is drawn behind it. It covers the whole screen and starts
        // with alpha 0; the card receives the image below and can darken it.
        var dimmer = new SceneObject("Dimmer", whole).AddComponent<Image>();
        dimmer.RectTransform.Stretch();
        dimmer.Color = new Color(0.1f, 0.06f, 0.04f, 0f);
        // A tap on the dimmer calls the same method as the collect button, so Continue can be
        // reached from two places and may be called more than once.
        dimmer.SceneObject.AddComponent<Button>().OnClick.AddListener(card.Continue);
        card.imageDimmer = dimmer;

        var panel = UiKit.Panel(whole, "Card", Vector2.Zero, new Vector2(Width, HeadHeight + (DishTable.MaxPhases * RowHeight) + FootHeight), UiKit.Cream);
        // The panel lets taps through to the dimmer behind it, so its bare cream surface does not
        // block them.
        panel.RaycastTarget = false;
        card.rectCard = panel.RectTransform;
        card.groupCard = panel.SceneObject.AddComponent<CanvasGroup>();

        card.textTitle = Label(panel.SceneObject, "Title", Top, new Vector2(0, -62), new Vector2(Width - 100, 90), 58, UiKit.Cocoa);
        Heading(panel.SceneObject, ScoreCardTexts.Step, NameLeft, TextAnchor.MiddleLeft, 400);
        Heading(panel.SceneObject, ScoreCardTexts.Time, TimeX, TextAnchor.MiddleCenter, 200);
        Heading(panel.SceneObject, ScoreCardTexts.Par, ParX, TextAnchor.MiddleCenter, 170);
        // Rows are made for the largest possible number of phases, with the array index equal to
        // the position from the top. A dish with fewer phases leaves rows over.
        card.rows = Enumerable.Range(0, DishTable.MaxPhases).Select(i => Row(panel.SceneObject, i)).ToArray();
        Foot(panel.SceneObject, card);
        // Hidden only after the tree is complete and the card's fields are set.
        whole.SetActive(false);
        return card;
    }

    /// <summary>
    /// Makes one row with its texts still empty, apart from the star, and its new-best badge
    /// switched off.
    /// </summary>
    private static ScoreCardRow Row(SceneObject cardPanel, int index)
    {
        var obj = new SceneObject("ScoreRow" + index, cardPanel);
        // Half a row is added because the pivot is the row's centre: row 0 lies at -210 - 33 =
        // -243 and row 1 at -309. The row keeps this position in restAt, so it can be moved and
        // still find its place again.
        var restAt = new Vector2(0, -HeadHeight - ((index + 0.5f) * RowHeight));
        RectTransform.Of(obj).Set(Top, Top, Centre, restAt, new Vector2(Width - 60, RowHeight - 6));
        var stripe = obj.AddComponent<Image>();
        // Even rows get the full stripe colour and odd rows the same colour at 0.35 alpha, which
        // sets neighbours apart.
        stripe.Color = index % 2 == 0 ? Stripe : Stripe.WithAlpha(0.35f);
        stripe.RaycastTarget = false;
        var row = obj.AddComponent<ScoreCardRow>();
        row.restAt = restAt;
        row.group = obj.AddComponent<CanvasGroup>();
        // The row is centred on the card, so the card's column positions hold inside it unchanged.
        // The left edge is -590 + 20 = -570, the same inset that Heading adds.
        row.textName = Label(obj, "Name", Centre, new Vector2(NameLeft + 20, 0), new Vector2(560, RowHeight), 40, UiKit.Cocoa, TextAnchor.MiddleLeft);
        row.textTime = Label(obj, "Time", Centre, new Vector2(TimeX, 0), new Vector2(200, RowHeight), 42, UiKit.Cocoa);
        row.textPar = Label(obj, "Par", Centre, new Vector2(ParX, 0), new Vector2(170, RowHeight), 36, Muted);
        row.textPar.Bold = false;
        row.textStar = Label(obj, "Star", Centre, new Vector2(StarX, 0), new Vector2(80, RowHeight), 50, Color.White);
        row.textStar.Value = "⭐";
        row.objNewBest = Badge(obj, "NewBest", new Vector2(BadgeX, 0), new Vector2(140, 44), 26);
        return row;
    }

    /// <summary>
    /// Positions here count up from the card's bottom edge, so the foot keeps its layout whatever
    /// number of rows the panel is sized for.
    /// </summary>
    private static void Foot(SceneObject cardPanel, ScoreCard card)
    {
        var line = new SceneObject("Divider", cardPanel).AddComponent<Image>();
        line.RectTransform.Set(Bottom, Bottom, Centre, new Vector2(0, FootHeight - 12), new Vector2(Width - 80, 4));
        line.Color = UiKit.Cocoa.WithAlpha(0.2f);
        line.RaycastTarget = false;

        // Stretched over the whole card so that Bottom means the card's bottom edge for its
        // children too. Its CanvasGroup covers the total, rule and coins; the divider, button and
        // timeout bar are outside it and do not fade along.
        var total = new SceneObject("Total", cardPanel);
        RectTransform.Of(total).Stretch();
        card.groupTotal = total.AddComponent<CanvasGroup>();
        var label = Label(total, "TotalLabel", Bottom, new Vector2(NameLeft + 20, FootHeight - 70), new Vector2(400, 80), 46, UiKit.Cocoa, TextAnchor.MiddleLeft);
        LocalizedText.On(label, ScoreCardTexts.Total);
        card.textTotal = Label(total, "TotalTime", Bottom, new Vector2(TimeX, FootHeight - 70), new Vector2(260, 80), 58, UiKit.Tomato);
        // Needs the Bottom anchor passed in, since Badge otherwise measures from the parent's
        // centre, as the rows want it.
        card.objTotalBest = Badge(total, "TotalBest", new Vector2(ParX + 70, FootHeight - 70), new Vector2(190, 54), 30, Bottom);
        card.textRule = Label(total, "Rule", Bottom, new Vector2(0, FootHeight - 140), new Vector2(Width - 100, 56), 32, Muted);
        card.textRule.Bold = false;

        card.imageCoins = Enumerable.Range(0, 3).Select(i =>
        {
            var coin = new SceneObject("Coin" + i, total).AddComponent<Image>();
            // Coins stand 100 apart at -530, -430 and -330; at 92 wide they leave gaps of 8.
            coin.RectTransform.Set(Bottom, Bottom, Centre, new Vector2(-530 + (100 * i), 90), new Vector2(92, 92));
            coin.Sprite = ArtCatalog.GetSprite(HomeSprites.GoldIcon);
            coin.RaycastTarget = false;
            return coin;
        }).ToArray();
        card.textCoins = Label(total, "Coins", Bottom, new Vector2(-200, 90), new Vector2(140, 90), 56, UiKit.Cocoa, TextAnchor.MiddleLeft);

        var go = HomeServices.LocalizedTextButton(cardPanel, GoName, ScoreCardTexts.Collect, Vector2.Zero, new Vector2(440, 110), "#4CB963", card.Continue);
        // The button is created at zero and then re-anchored to the bottom edge. Its size appears
        // in both calls and must be changed in both.
        RectTransform.Of(go.SceneObject).Set(Bottom, Bottom, Centre, new Vector2(370, 90), new Vector2(440, 110));
        card.btnGo = go;

        var bar = new SceneObject("Timeout", cardPanel).AddComponent<Image>();
        bar.RectTransform.Set(Bottom, Bottom, Centre, new Vector2(0, 18), new Vector2(Width - 160, 8));
        // A filled image is shortened through its fill amount, so the bar can run down without its
        // rectangle being resized.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = UiKit.Tomato.WithAlpha(0.55f);
        bar.RaycastTarget = false;
        card.imageTimeout = bar;
    }

    /// <summary>
    /// Puts a column title 150 below the card's top edge. A left-aligned one is moved in by 20 to
    /// match the row names; a centred one uses the column centre as it is.
    /// </summary>
    private static void Heading(SceneObject cardPanel, string key, float x, TextAnchor alignment, float width)
    {
        var at = alignment == TextAnchor.MiddleLeft ? x + 20 : x;
        var heading = Label(cardPanel, "Heading" + key, Top, new Vector2(at, -150), new Vector2(width, 60), 32, Muted, alignment);
        heading.Bold = false;
        LocalizedText.On(heading, key);
    }

    /// <summary>
    /// Makes a "new best" pill that starts inactive and returns its object, so the owner can switch
    /// it on. The text is fitted to the width less 16, for example 124 in a 140 wide pill.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, Vector2? anchor = null)
    {
        var pill = UiKit.Panel(parent, name, Vector2.Zero, size, UiKit.Tomato);
        pill.RectTransform.Set(anchor ?? Centre, anchor ?? Centre, Centre, at, size);
        pill.RaycastTarget = false;
        var text = UiKit.Label(pill.SceneObject, "Text", string.Empty, fontSize, Color.White, size);
        LocalizedText.On(text, ScoreCardTexts.NewBest);
        HomeServices.FitOneLine(text, size.X - 16);
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>A bold label placed from an anchor of its parent; a left-aligned one is given by its left edge.</summary>
    private static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Label(parent, name, string.Empty, fontSize, color, size);
        // The pivot is the centre, so a left edge has to be turned into a centre: the row name at
        // -570 with width 560 is placed at -290.
        var centre = alignment == TextAnchor.MiddleLeft ? at + new Vector2(size.X / 2, 0) : at;
        label.RectTransform.Set(anchor, anchor, Centre, centre, size);
        label.Alignment = alignment;
        return label;
    }
}
