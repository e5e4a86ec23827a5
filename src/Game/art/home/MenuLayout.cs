using System.Numerics;

namespace AnimalDiner.Game.art.home;

/// <summary>Where the dish frames are on the menu book's right page (book units, origin on the spine).</summary>
public static class MenuLayout
{
    internal static readonly float[] SlotCentresPixels = { 125f, 300f, 475f };

    /// <summary>Centres of the three dish frames of a page, top to bottom.</summary>
    public static IReadOnlyList<Vector2> DishSlots { get; } = SlotCentresPixels.Select(py => new Vector2(2.05f, (300f - py) / 100f)).ToArray();

    /// <summary>Where a dish picture goes inside each frame, relative to the frame's centre.</summary>
    public static readonly Vector2 PictureOffset = new(-1.05f, 0f);

    public static readonly Vector2 SlotSize = new(3.6f, 1.5f);

    /// <summary>The open book spans this much round its spine (x −4.4..4.4, y −3..3).</summary>
    public static readonly Vector2 OpenSize = new(8.8f, 6f);
}
