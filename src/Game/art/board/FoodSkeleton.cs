using System.Numerics;
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.art.board;

/// <summary>
/// Turns a <see cref="BoardFood"/> into a skeleton: its picture cropped into the pieces its cut lines make (one
/// bone and slot each), the skin on top, and for every cut k an animation "cut{k}" (the drag parts the pieces a
/// little; scrubbed) and "over{k}" (they spring fully apart). Every animation holds the earlier cuts' partings.
/// </summary>
public static class FoodSkeleton
{
    public const float CutSeconds = 1f;
    public const float OverSeconds = 0.4f;

    /// <summary>How far a cut parts the pieces, world units.</summary>
    public const float Gap = 0.3f;

    // Built once per painted picture: the pieces are cut from it, so a picture painted again (let go with its
    // scene, or its recipe registered anew) gets pieces of its own, and the pieces never keep the old one alive.
    private static readonly ConditionalWeakTable<Texture2D, SkeletonData> Built = new();

    public static string CutAnimation(int k) => "cut" + k;

    public static string OverAnimation(int k) => "over" + k;

    /// <summary>Registers the food's pictures once; a scene built again keeps the paintings it already has.</summary>
    public static void Register(BoardFood food)
    {
        if (ArtCatalog.IsRegistered(food.TexturePath))
        {
            return;
        }

        ArtCatalog.Register(food.TexturePath, ArtRecipe.Vector(food.Width, food.Height, food.Paint));
        if (food.Skin != null)
        {
            ArtCatalog.Register(food.SkinPath, ArtRecipe.Vector(food.Width, food.Height, food.Skin));
        }
    }

    public static SkeletonData Of(BoardFood food)
    {
        var painted = ArtCatalog.GetTexture(food.TexturePath);
        var texture = painted ?? Texture2D.White;
        if (painted != null && Built.TryGetValue(painted, out var built) && !painted.IsReleased)
        {
            return built;
        }

        var xs = Lines(food, vertical: true, food.Width);
        var ys = Lines(food, vertical: false, food.Height);
        var pieces = new List<(string Name, Vector2 Centre)>();
        var b = new SkeletonBuilder(food.Name);
        for (var r = 0; r < ys.Length - 1; r++)
        {
            for (var col = 0; col < xs.Length - 1; col++)
            {
                var rect = new PixelRect(xs[col], ys[r], xs[col + 1] - xs[col], ys[r + 1] - ys[r]);
                var centre = new Vector2((rect.X + (rect.Width / 2) - (food.Width / 2f)) / 100f, ((food.Height / 2f) - rect.Y - (rect.Height / 2)) / 100f);
                var name = $"p{r}_{col}";
                b.Bone(name, null, centre.X, centre.Y);
                var px = texture.PixelScale;
                var texels = new PixelRect(rect.X * px, rect.Y * px, rect.Width * px, rect.Height * px);
                b.Slot(name, name, 0, Color.White, new SlotDisplayData(Sprite.Create(texture, texels, new Vector2(0.5f, 0.5f), name: food.Name + name)));
                pieces.Add((name, centre));
            }
        }

        var skinned = food.Skin != null;
        if (skinned)
        {
            var skin = ArtCatalog.GetSprite(food.SkinPath);
            b.Bone("skin");
            b.Slot("skin", "skin", 0, Color.White, skin == null ? new SlotDisplayData(food.SkinPath) : new SlotDisplayData(skin));
        }

        for (var k = 0; k < food.Cuts.Length; k++)
        {
            var peeledBefore = food.Cuts.Take(k).Any(c => c.Type == CutType.peel);
            var step = k;
            b.Animation(CutAnimation(k), CutSeconds, a => Fill(a, food, pieces, step, skinned, peeledBefore, over: false));
            b.Animation(OverAnimation(k), OverSeconds, a => Fill(a, food, pieces, step, skinned, peeledBefore, over: true));
        }

        var data = b.Build();
        if (painted != null)
        {
            Built.AddOrUpdate(painted, data);
        }

        return data;
    }

    private static void Fill(SkeletonAnimationBuilder a, BoardFood food, List<(string Name, Vector2 Centre)> pieces, int k, bool skinned, bool peeledBefore, bool over)
    {
        var cut = food.Cuts[k];
        var end = over ? OverSeconds : CutSeconds;
        foreach (var (name, centre) in pieces)
        {
            var before = Vector2.Zero;
            for (var j = 0; j < k; j++)
            {
                before += Shift(food, food.Cuts[j], centre);
            }

            var shift = Shift(food, cut, centre);
            var from = over ? before + (shift * 0.3f) : before;
            var to = over ? before + shift : before + (shift * 0.3f);
            a.Translate(name, over ? Ease.OutBack : Ease.Linear, (0f, from.X, from.Y), (end, to.X, to.Y));
            var tilt = shift == Vector2.Zero ? 0f : (shift.X != 0 ? -4f : 3f);
            a.Rotate(name, over ? Ease.OutBack : Ease.Linear, (0f, over ? tilt : 0f), (end, over ? 0f : tilt));
        }

        if (!skinned)
        {
            return;
        }

        if (peeledBefore)
        {
            a.Display("skin", (0f, -1));
        }
        else if (cut.Type == CutType.peel)
        {
            var fade = over ? (0.4f, 0f) : (1f, 0.4f);
            a.Color("skin", (0f, new Color(1f, 1f, 1f, fade.Item1)), (end, new Color(1f, 1f, 1f, fade.Item2)));
            a.Translate("skin", over ? Ease.InQuad : Ease.Linear, (0f, 0f, over ? -0.3f : 0f), (end, over ? -0.3f : 0f, over ? -1.4f : -0.3f));
        }
    }

    // Pieces beyond a cut's line move away from it: right of a vertical line, above a horizontal one.
    private static Vector2 Shift(BoardFood food, BoardCut cut, Vector2 centre)
    {
        if (cut.Type == CutType.peel)
        {
            return Vector2.Zero;
        }

        if (cut.Vertical)
        {
            var line = (cut.At - (food.Width / 2f)) / 100f;
            return centre.X > line ? new Vector2(Gap, 0f) : Vector2.Zero;
        }

        var hline = ((food.Height / 2f) - cut.At) / 100f;
        return centre.Y > hline ? new Vector2(0f, Gap) : Vector2.Zero;
    }

    private static float[] Lines(BoardFood food, bool vertical, int size) =>
        food.Cuts.Where(c => c.Type == CutType.fromTo && c.Vertical == vertical).Select(c => c.At)
            .Prepend(0f).Append(size).Distinct().OrderBy(v => v).ToArray();
}
