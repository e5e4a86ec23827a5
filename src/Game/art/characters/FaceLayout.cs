using System.Numerics;

namespace AnimalDiner.Game.art.characters;

/// <summary>Where the eye and mouth sprites sit on a painted head, in head-painter pixels and in head-bone units.</summary>
internal static class FaceLayout
{
    public const float EyePixelY = 122f;
    private const float MouthPixelY = 166f;

    public static (float Left, float Right) EyePixelX(HeadView view) => view == HeadView.Side ? (50f, 90f) : (74f, 126f);

    public static float MouthPixelX(HeadView view) => view == HeadView.Side ? 54f : 100f;

    public static Vector2 LeftEye(HeadView view) => ToBone(EyePixelX(view).Left, EyePixelY);

    public static Vector2 RightEye(HeadView view) => ToBone(EyePixelX(view).Right, EyePixelY);

    public static Vector2 Mouth(HeadView view) => ToBone(MouthPixelX(view), MouthPixelY);

    /// <summary>The middle of the head round, relative to the neck pivot.</summary>
    public static Vector2 HeadCentre => ToBone(HeadPainter.CentreX, HeadPainter.CentreY);

    public static Vector2 HeadTop => ToBone(HeadPainter.CentreX, HeadPainter.CentreY - 60f);

    private static Vector2 ToBone(float px, float py) => new((px - HeadPainter.CentreX) / 100f, (HeadPainter.NeckY - py) / 100f);
}
