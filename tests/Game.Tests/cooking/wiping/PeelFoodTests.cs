/*
 * Checks what becomes of a food item on the cutting board once FOG_REMOVE says its shell is wiped
 * off. Board builds a CutFoodData with items from WithPeel or Plain, and FogRemoved posts the
 * notification straight away, without any wiping. An item with objPeel set gives way to that
 * object and the board stays on its phase. An item without one goes through its peel-off, and the
 * end of that moves the board on.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.Tests.cooking.cutboard;

namespace AnimalDiner.Game.Tests.cooking.wiping;

public class PeelFoodTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine is started fresh before the
    /// notification log is created.
    /// </summary>
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly NotificationLog log = new("GAME_FINISHED");

    [Fact]
    public void With_a_peeled_form_the_item_is_replaced_by_it_ready_to_cut_and_the_board_does_not_advance()
    {
        var board = Board(WithPeel("虾"), WithPeel("虾"));
        var item = SceneObject.Find("虾")!;
        // The peeled object is fetched before the notification, because the item that refers to it
        // is destroyed by the next frame.
        var peeled = item.GetComponent<PeelFood>()!.objPeel!;
        FogRemoved();
        host.Frame();

        Assert.True(item.IsDestroyed);
        Assert.True(peeled.ActiveSelf);
        Assert.Equal(CutFood.CutState.wait, peeled.GetComponent<CutFood>()!.cutState);
        Assert.Equal(0, board.curCutPhase);
        Assert.Empty(DataManager.Instance.GetGameData().listSkyFood!);
    }

    [Fact]
    public void The_circling_finger_that_asks_for_brushing_goes_when_the_shell_is_off()
    {
        var finger = HintOverlaySetup.AddMovingFinger();
        Board(WithPeel("虾"), WithPeel("虾"));
        finger.ShowRotateFinger(System.Numerics.Vector2.Zero);
        host.Frame();
        Assert.True(finger.SceneObject.ActiveSelf);

        FogRemoved();
        host.Frame();
        Assert.False(finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_peeled_form_a_saved_item_is_recorded_once_peels_off_and_its_end_brings_the_next()
    {
        var board = Board(Plain("虾", save: true), Plain("蛋", save: false));
        var shrimp = SceneObject.Find("虾")!;
        var food = shrimp.GetComponent<PeelFood>()!;
        Assert.Equal(0, food.animator!.GetInteger(PeelFood.StateParameter));

        FogRemoved();
        // No frame runs between the post and these checks, so saving the item and starting the
        // peel-off must happen inside the notification itself.
        Assert.Equal(new[] { "虾" }, DataManager.Instance.GetGameData().listSkyFood);
        Assert.Equal(1, food.animator.GetInteger(PeelFood.StateParameter));
        Assert.Equal(0, board.curCutPhase);

        // Disappear is called by hand on the child that Plain adds. The phase was still 0 just
        // before, so it is this call, not FOG_REMOVE, that removes the item and brings the next
        // one.
        shrimp.Transform.Children[0].SceneObject.GetComponent<PeelFood_Animator>()!.Disappear();
        host.Frame();
        Assert.True(shrimp.IsDestroyed);
        Assert.Equal(1, board.curCutPhase);
        Assert.NotNull(SceneObject.Find("蛋"));
        host.Frame();

        // The last item ends the board at once, with no peel-off to wait for; nothing more is saved.
        FogRemoved();
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.Equal(new[] { "虾" }, DataManager.Instance.GetGameData().listSkyFood);
    }

    private static void FogRemoved() =>
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("FOG_REMOVE", null));

    /// <summary>
    /// The saved dish and the phase data carry the same dish name. Two frames then run, so tests
    /// can find the first item by name as soon as this returns.
    /// </summary>
    private CutFoodData Board(params ObjectTemplate[] items)
    {
        DataManager.Instance.SaveSelectDish("炸虾");
        var board = new SceneObject("CutFoodData").AddComponent<CutFoodData>();
        board.cutFoodPhaseData = new[] { new CutFoodPhaseData { dishName = "炸虾", prefObject = items } };
        host.Frames(2);
        return board;
    }

    /// <summary>
    /// The peeled object starts inactive, so finding it active later shows that the swap switched
    /// it on.
    /// </summary>
    private static ObjectTemplate WithPeel(string name) => new(name, o =>
    {
        var food = o.AddComponent<PeelFood>();
        // A scene object of its own beside the shell, so it outlives it.
        var peeled = BoardFixture.Ingredient("虾肉", false, BoardFixture.Cut(CutDirection.right, 2f));
        peeled.SceneObject.SetActive(false);
        food.objPeel = peeled.SceneObject;
    });

    /// <summary>
    /// Leaves objPeel unset, which selects the peel-off path. The animator sits on the first child,
    /// where the test looks for PeelFood_Animator.
    /// </summary>
    private static ObjectTemplate Plain(string name, bool save) => new(name, o =>
    {
        o.Tag = name;
        var food = o.AddComponent<PeelFood>();
        food.isSave = save;
        var body = new SceneObject("anim", o);
        food.animator = body.AddComponent<Animator>();
        food.animator.Controller = BoardFixture.Controller;
        body.AddComponent<PeelFood_Animator>();
    });
}
