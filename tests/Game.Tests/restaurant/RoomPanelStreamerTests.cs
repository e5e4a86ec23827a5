using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.Tests.restaurant;

public class RoomPanelStreamerTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    [Fact]
    public void A_sweep_of_the_room_always_shows_every_panel_in_view_and_holds_only_the_near_ones()
    {
        ArtCatalog.ReleaseWhenUnneeded = true;
        var camera = HomeRig.MainCamera();
        var room = RestaurantArt.Build();
        var panels = Enumerable.Range(0, 4).Select(i => room.Root.Transform.Find("Room" + i)!.SceneObject.GetComponent<SpriteRenderer>()!).ToArray();
        var streamer = room.Root.GetComponent<RoomPanelStreamer>()!;
        var half = camera.HalfExtents.X;

        // Across and back, in big steps too: a jump must never show a missing wall.
        foreach (var x in Enumerable.Range(0, 97).Select(i => i * 0.6f).Concat(new[] { 57.6f, 0f, 38.4f, 2f, 57.6f }))
        {
            camera.Transform.Position = new Vector3(x, 0f, -10f);
            host.Frame();
            foreach (var p in panels)
            {
                var inView = Math.Abs(p.Transform.Position.X - x) < half + 9.6f;
                Assert.True(!inView || p.Sprite != null, $"panel {p.SceneObject.Name} in view at camera x {x} has no painting");
            }

            Assert.InRange(streamer.HeldCount, 1, 3);
        }

        // At rest at the door the far half of the room is let go and its painting freed.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Frame();
        Assert.Null(panels[3].Sprite);
        Assert.False(ArtCatalog.IsCached(LanguageLocalization.ArtVariant(HomeSprites.RoomPanel(3))));
        Assert.NotNull(panels[0].Sprite);
    }

    [Fact]
    public void A_camera_moved_by_a_first_frame_call_has_its_panel_painted_before_the_first_frame_when_started_ahead()
    {
        var camera = HomeRig.MainCamera();
        var room = RestaurantArt.Build();
        var seatPanel = room.Root.Transform.Find("Room3")!.SceneObject.GetComponent<SpriteRenderer>()!;
        host.Frame();
        Assert.Null(seatPanel.Sprite);

        // As a customer back at its seat moves the camera in its first-frame call, behind the loader's cover.
        camera.Transform.Position = new Vector3(57.6f, 0f, -10f);
        AnimalDiner.Engine.Core.GameLoop.StartPending();

        Assert.NotNull(seatPanel.Sprite);
    }
}

