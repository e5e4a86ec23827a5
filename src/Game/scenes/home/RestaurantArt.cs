using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The long restaurant room, x −9.6..67.2 (four 19.2-wide panels centred on x = 0, 19.2, 38.4, 57.6), for a
/// camera at y 0. The wall meets the floor at y 0.4; animals stand on y <see cref="StandY"/>. The entrance is
/// at x −6.5, the counter with the kitchen hatch at x 0.3..7.5. Each seat object stands at (x, StandY): a stool
/// whose top is <see cref="SeatLift"/> above it (put the seated skeleton there) and a table in front whose top
/// is <see cref="TableTop"/> above it, reaching from x − 0.7 to x + 3.9 (room for four dishes at x … x + 3).
/// </summary>
public static class RestaurantArt
{
    public const float StandY = 0.28f;
    public const float SeatLift = 0.62f;
    public const float TableTop = SeatLift + 0.12f;
    public const float EntranceX = -6.5f;
    public const float WaiterX = -2.6f;
    public const float RoomMinX = -9.6f;
    public const float RoomMaxX = 67.2f;

    /// <summary>Sorting order of the tables (in front of seated animals); food and coins belong above it.</summary>
    public const int TableOrder = 20;

    public static readonly IReadOnlyList<float> DefaultSeatX = new[] { 11f, 24f, 37f, 50f, 62f };

    public static RestaurantScenery Build(SceneObject? parent = null, IReadOnlyList<float>? seatX = null)
    {
        var root = new SceneObject("Restaurant", parent);
        var streamer = root.AddComponent<RoomPanelStreamer>();
        for (var i = 0; i < RoomPainter.PanelCount; i++)
        {
            // The panels are painted as the camera nears them, not with the scene's art.
            var panel = new SceneObject("Room" + i, root).AddComponent<SpriteRenderer>();
            panel.SortingLayerName = Shapes.BackLayer;
            panel.Transform.LocalPosition = new Vector3(i * 19.2f, 0, 1);
            streamer.Add(panel, LanguageLocalization.ArtVariant(HomeSprites.RoomPanel(i)));
        }

        var props = new List<SkeletalAnimation>();
        foreach (var x in new[] { 4f, 17.5f, 30.5f, 43.5f, 56.5f })
        {
            var lamp = PropRig.Parts("Lamp", ("lamp", null, 0, 0, FurniturePainter.Lamp), ("glow", "lamp", 0, -2.9f, FurniturePainter.LampGlow))
                .Animation("Idle", 3.2f, a => a.PlayTimes(0)
                    .Rotate("lamp", Ease.InOutSine, (0, -2.5f), (1.6f, 2.5f), (3.2f, -2.5f))
                    .Color("glow", Ease.InOutSine, (0, Color.White.WithAlpha(0.35f)), (1.6f, Color.White.WithAlpha(0.55f)), (3.2f, Color.White.WithAlpha(0.35f))))
                .Build();
            props.Add(PropRig.Make("Lamp", root, new Vector3(x, 5.4f, 0), lamp, 3));
        }

        foreach (var x in new[] { -8.6f, 18f, 31f, 44f, 66f })
        {
            var plant = PropRig.Parts("Plant", ("leaves", null, 0, 0.9f, FurniturePainter.PlantLeaves), ("pot", null, 0, 0, FurniturePainter.PlantPot)).Sway("leaves", 3.6f, 2.5f).Build();
            props.Add(PropRig.Make("Plant", root, new Vector3(x, 0.1f, 0), plant, 4, 0.9f));
        }

        var seats = (seatX ?? DefaultSeatX).Select((x, i) => BuildSeat(root, i, x)).ToList();
        return new RestaurantScenery(root, seats, props);
    }

    private static SceneObject BuildSeat(SceneObject root, int index, float x)
    {
        var seat = new SceneObject("Seat" + index, root);
        seat.Transform.LocalPosition = new Vector3(x, StandY, 0);

        // The rug lies on the floor in front of the wall, under the stool and the table and nothing else.
        var rug = new SceneObject("Rug", seat).AddComponent<SpriteRenderer>();
        rug.Sprite = ArtCatalog.GetSprite(FurniturePainter.TableRug);
        rug.SortingLayerName = Shapes.BackLayer;
        rug.SortingOrder = 1;
        rug.Transform.LocalPosition = new Vector3(1.6f, -0.62f, 0);
        var stool = new SceneObject("Stool", seat).AddComponent<SpriteRenderer>();
        stool.Sprite = ArtCatalog.GetSprite(FurniturePainter.Stool);
        stool.SortingOrder = -10;
        stool.Transform.LocalPosition = new Vector3(0, SeatLift, 0);
        var table = new SceneObject("Table", seat).AddComponent<SpriteRenderer>();
        table.Sprite = ArtCatalog.GetSprite(FurniturePainter.Table);
        table.SortingOrder = TableOrder;
        table.Transform.LocalPosition = new Vector3(0, TableTop, 0);
        return seat;
    }
}
