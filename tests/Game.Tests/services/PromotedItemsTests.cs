/*
 * Tests two displays of the promoted game list: UIMoreGameItemMgr, which fills a fixed set of
 * slots, and UIMoreGamePanelMgr, which builds an item per entry. The tests write generated entries
 * straight into the shared UIMoreGameConfig instance, build the scene objects by hand and wire
 * them into the component's underscore fields. Frames run after that wiring, so the component
 * finds its objects when it first runs. A recording host and a message listener then show which
 * app a press asked for.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class PromotedItemsTests
{
    private readonly HeadlessHost engine;
    private readonly DesktopHost host = new() { Settings = new HostSettings() };

    public PromotedItemsTests()
    {
        engine = EngineHarness.StartFresh();
        HostActivity.Current = host;
    }

    /// <summary>
    /// The same number runs through an entry's fields, so a test can go from a shown name to its
    /// package: "游戏2" belongs to "com.animaldiner.g2".
    /// </summary>
    private static List<SpreadUINode> Entries(int n) => Enumerable.Range(0, n)
        .Select(i => new SpreadUINode { Name = "游戏" + i, GlobalName = "Game " + i, Packname = "com.animaldiner.g" + i, Sprite = "AnimalDinerIcon" })
        .ToList();

    /// <summary>
    /// The Icon is the slot's first child because the assertions reach it with GetChild(0). Nothing
    /// runs here; the caller advances the engine once the slots are in the list.
    /// </summary>
    private UIMoreGameItemMgr Slots(int slots, int entries)
    {
        UIMoreGameConfig.Instance._spreadUIList = Entries(entries);
        var mgr = new SceneObject("Items").AddComponent<UIMoreGameItemMgr>();
        for (var k = 0; k < slots; k++)
        {
            var slot = new SceneObject("Slot" + k, mgr.SceneObject);
            new SceneObject("Icon", slot).AddComponent<Image>();
            mgr._items.Add(RectTransform.Of(slot));
        }

        return mgr;
    }

    [Fact]
    public void A_list_shorter_than_the_slots_leaves_every_slot_empty()
    {
        var mgr = Slots(3, 2);
        engine.RunSeconds(2f);
        Assert.All(mgr._items, s => Assert.StartsWith("Slot", s.SceneObject.Name));
        // Two entries for three slots must fill none of them, not the first two: names, sprites
        // and height keep their starting values.
        Assert.All(mgr._items, s => Assert.Null(s.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Sprite));
        Assert.All(mgr._items, s => Assert.Equal(0f, s.AnchoredY));
    }

    [Fact]
    public void Slots_show_distinct_entries_rise_into_place_and_open_their_app()
    {
        var mgr = Slots(3, 4);
        engine.Frame();
        // Four entries compete for three slots, so the test asks for distinct names and doesn't
        // assume which entries were picked.
        var names = mgr._items.Select(s => s.SceneObject.Name).ToList();
        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("游戏", n));
        Assert.All(mgr._items, s => Assert.NotNull(s.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Sprite));
        engine.RunSeconds(2f);
        // Slots come to rest 140 units apart, the first at 140. Rounding absorbs any small
        // remainder of the movement.
        Assert.Equal(new[] { 140f, 280f, 420f }, mgr._items.Select(s => MathF.Round(s.AnchoredY)));

        mgr._items[1].SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // The expected package is worked out from the name shown in slot 1, since the entry that
        // landed there isn't known beforehand.
        var package = "com.animaldiner.g" + names[1]["游戏".Length..];
        Assert.Equal(new HostCall("RateUs", package), host.Calls.Single());
        Assert.True(Log.Contains("packageName=====" + package));
    }

    [Fact]
    public void The_full_list_makes_one_item_per_entry_and_sends_presses_to_the_opening_canvas()
    {
        UIMoreGameConfig.Instance._spreadUIList = Entries(4);
        var panel = new SceneObject("MorePanel").AddComponent<UIMoreGamePanelMgr>();
        var container = RectTransform.Of(new SceneObject("Container", panel.SceneObject));
        panel._container = container;
        panel._groupContainer = new SceneObject("Group", container.SceneObject);
        panel._preItem = new ObjectTemplate("Item", o =>
        {
            o.AddComponent<Image>();
            new SceneObject("Icon", o).AddComponent<Image>();
            new SceneObject("Name", o).AddComponent<Text>();
        });
        var opened = new List<string>();
        MessageCenter.AddMsgListener("MoreOfUsCanvas_OpenApp", m => opened.Add((string)m!.Value![0]));
        // Taken before the first frame, because the panel widens the container by 1400 for these
        // four entries.
        var width = container.SizeDelta.X;
        try
        {
            engine.Frame();
            var items = panel._groupContainer.Transform.Children.Select(t => t.SceneObject).ToList();
            Assert.Equal(new[] { "游戏0", "游戏1", "游戏2", "游戏3" }, items.Select(i => i.Name));
            Assert.Equal(width + 1400f, container.SizeDelta.X);
            Assert.NotNull(items[1].GetComponent<Image>()!.Sprite);
            Assert.Null(items[0].GetComponent<Image>()!.Sprite);
            items[2].GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal(new[] { "com.animaldiner.g2" }, opened);
        }
        finally
        {
            // Sits in finally so that the listener is removed even when an assertion throws.
            MessageCenter.ClearMsgListener();
        }
    }
}
