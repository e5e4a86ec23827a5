/*
 * Builds the whole offer under a given root and returns the WatchVideoContinue that runs it. Build
 * registers the painted art, lays out the offer screen, the countdown digit and the failure card
 * as three separate branches, then hands their objects and buttons to the component. All three
 * branches start inactive while the root stays active, so the component can show them one at a
 * time. Picture and Label are the shared makers of centred images and texts.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.language;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// Scene data of the "watch a video and continue" offer: a dimmed screen with a glow, the card (its picture,
/// title, video badge and reward line come from the language images), the yes and no buttons over the card's
/// footer, a sparkle, the countdown digit and the load-failure card.
/// </summary>
public static class ContinueOfferPanel
{
    public const string Glow = "Art/UI/OfferGlow";
    public const string Sparkle = "Art/UI/Sparkle";
    public const string Sad = "Art/UI/VideoFail";

    /// <summary>Where the yes and no buttons sit, in canvas units from the centre.</summary>
    public static readonly Vector2 YesAt = new(-190, -205);
    public static readonly Vector2 NoAt = new(190, -205);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Brown = Color.FromHex("#6B3F1D");

    public static WatchVideoContinue Build(SceneObject root)
    {
        // Must run before the Picture calls below, which load the glow, sparkle and failure images
        // by these paths.
        RegisterArt();
        root.AddComponent<Canvas>().SortOrder = 700;
        var ui = new SceneObject("ContinueUI", root);
        RectTransform.Of(ui).Stretch();
        ui.AddComponent<Image>().Color = new Color(0.1f, 0.06f, 0.04f, 0.6f);

        // child 0 glows behind the card, child 1 is the card the offer slides in
        Picture(ui, "Glow", new Vector2(0, 40), new Vector2(1150, 1150), Glow).RaycastTarget = false;
        // Starts without a sprite, transparent and 400 units above the centre, so nothing of the
        // card shows until the offer gives it a picture and brings it in.
        var card = Picture(ui, "Card", new Vector2(0, 400), new Vector2(820, 640), null);
        card.Alpha = 0f;

        // the language pictures carry the labels, so the buttons hold no text of their own
        var yes = Picture(ui, "Yes", YesAt, new Vector2(264, 115), null);
        var no = Picture(ui, "No", NoAt, new Vector2(264, 115), null);
        yes.Alpha = 0f;
        no.Alpha = 0f;
        // With YesAt (-190, -205) this lands at (-330, -135), just off the upper left corner of
        // the yes button. Moving YesAt moves the sparkle with it.
        var sparkle = Picture(ui, "Sparkle", YesAt + new Vector2(-140, 70), new Vector2(96, 96), Sparkle);
        sparkle.RaycastTarget = false;
        sparkle.SceneObject.SetActive(false);

        // A child of the root and not of the offer screen, so the digit can show while that screen
        // is inactive. The same holds for the failure card below.
        var time = Label(root, "Time", "3", Vector2.Zero, 260, Color.FromHex("#FFD25A"));
        time.OutlineColor = Brown;
        time.OutlineWidth = 12;
        time.Shadow = ArtShadow.Soft;
        time.SceneObject.SetActive(false);

        var fail = Picture(root, "LoadFail", Vector2.Zero, new Vector2(760, 460), CardUi.CardSprite).SceneObject;
        Picture(fail, "Icon", new Vector2(0, 120), new Vector2(130, 130), Sad).RaycastTarget = false;
        var failText = Label(fail, "视频加载失败", "视频加载失败", new Vector2(0, 0), 40, Brown);
        // Replaces the 700 by 64 box from Label: 640 leaves 60 units free on both sides of the 760
        // wide card, and 110 gives room for a second line.
        failText.RectTransform.SizeDelta = new Vector2(640, 110);
        failText.SceneObject.AddComponent<LocalizedText>();
        var close = Picture(fail, "Close", new Vector2(0, -135), new Vector2(260, 100), DinerUiArt.PlainButton);
        var closeText = Label(close.SceneObject, "关闭", "关闭", Vector2.Zero, 42, Color.White);
        closeText.OutlineColor = Color.FromHex("#B5651D");
        closeText.OutlineWidth = 5;
        closeText.SceneObject.AddComponent<LocalizedText>();
        fail.SetActive(false);

        var offer = root.AddComponent<WatchVideoContinue>();
        offer._continueUI = ui;
        // The order is a contract with the component, which gets a plain list: 0 is yes, 1 is no,
        // 2 is the sparkle. Keep it when adding a button.
        offer._continuebtn = new List<Button> { yes.AddComponent<Button>(), no.AddComponent<Button>(), sparkle.AddComponent<Button>() };
        offer._time = time;
        offer._showloadfailUI = fail;
        offer._showloadfailbtn = close.AddComponent<Button>();
        ui.SetActive(false);
        return offer;
    }

    private static void RegisterArt()
    {
        // The glow stands for all three images, since they are registered together. A second Build
        // in the same run stops here, so new art belongs below this check with the rest.
        if (ArtCatalog.IsRegistered(Glow))
        {
            return;
        }

        ArtCatalog.Register(Glow, ArtRecipe.Vector(512, 512, PaintGlow));
        ArtCatalog.Register(Sparkle, ArtRecipe.Emoji("✨", 96, ArtShadow.Soft));
        ArtCatalog.Register(Sad, ArtRecipe.Vector(160, 160, c =>
        {
            c.Circle(80, 80, 70, ArtFill.Radial("#FFD9A8", "#F2A65A"), new ArtStroke(Color.White, 6), ArtShadow.Soft);
            c.Emoji("📺", 80, 78, 84);
            c.Circle(122, 122, 24, ArtFill.Solid("#F0674B"), new ArtStroke(Color.White, 4));
            c.Stroke("M 112 112 L 132 132 M 132 112 L 112 132", Color.White, 5);
        }));
    }

    // Soft warm rays fading out from the centre.
    private static void PaintGlow(ArtCanvas c)
    {
        // A flat disc under the rays. Its hard edge is softened by the fade at the end.
        c.Circle(256, 256, 200, ArtFill.Solid(new Color(1f, 0.85f, 0.5f, 0.45f)));
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays 30 degrees apart, each 0.24 radians (about 14 degrees) wide and centred
            // on its angle, so gaps of about 16 degrees remain. For i = 0 the wedge runs from the
            // centre to (510.2, 225.4) and (510.2, 286.6).
            var a0 = (i * MathF.PI / 6f) - 0.12f;
            var a1 = a0 + 0.24f;
            var p = $"M 256 256 L {256 + (256 * MathF.Cos(a0)):0.#} {256 + (256 * MathF.Sin(a0)):0.#} L {256 + (256 * MathF.Cos(a1)):0.#} {256 + (256 * MathF.Sin(a1)):0.#} Z";
            c.Path(p, ArtFill.Solid(new Color(1f, 0.93f, 0.65f, 0.5f)));
        }

        // keep what was painted, fading to nothing at the rim
        using var fade = new SkiaSharp.SKPaint { BlendMode = SkiaSharp.SKBlendMode.DstIn };
        // DstIn multiplies what is already painted by the alpha of this gradient, so its white
        // colour has no effect. Alpha is 1 at the centre, 90/255 (about 0.35) at radius 128 and 0
        // at 256: the disc's 0.45 drops to about 0.16 halfway out.
        fade.Shader = SkiaSharp.SKShader.CreateRadialGradient(
            new SkiaSharp.SKPoint(256, 256), 256, new[] { SkiaSharp.SKColors.White, new SkiaSharp.SKColor(255, 255, 255, 90), SkiaSharp.SKColors.Transparent }, new[] { 0f, 0.5f, 1f }, SkiaSharp.SKShaderTileMode.Clamp);
        // Has to come after the disc and the rays, and has to cover the full picture, because
        // pixels outside the rectangle would keep their paint unfaded.
        c.Skia.DrawRect(0, 0, 512, 512, fade);
    }

    /// <summary>
    /// Makes an image centred on its parent, with position as the offset from there. A null sprite
    /// leaves the image empty for the component to fill later.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size, string? sprite)
    {
        var obj = new SceneObject(name, parent);
        RectTransform.Of(obj).Set(Centre, Centre, Centre, position, size);
        var image = obj.AddComponent<Image>();
        if (sprite != null)
        {
            image.Sprite = Resources.Load<Sprite>(sprite);
            // A sprite with a border is drawn sliced, so its corners keep their shape when the
            // size differs from the sprite's own.
            image.Type = image.Sprite?.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        }

        return image;
    }

    /// <summary>
    /// The box is 1.6 times the font size high, so a size of 260 gives 416 units. Callers that need
    /// another box set SizeDelta afterwards.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string text, Vector2 position, float size, Color colour)
    {
        var obj = new SceneObject(name, parent);
        RectTransform.Of(obj).Set(Centre, Centre, Centre, position, new Vector2(700, size * 1.6f));
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = colour;
        return label;
    }
}
