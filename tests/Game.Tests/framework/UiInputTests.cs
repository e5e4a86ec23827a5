/*
 * Tests the game's pointer helpers by driving a headless host with real presses, moves and
 * releases over a canvas. Element builds a sized object that stays at its parent's centre, and
 * TestImage makes it hittable, so a pointer at OnButton lands on it and one at OffButton misses
 * it. The tests cover the click check, the conversion of pointer events into callbacks, and
 * dragging a list by one of its items.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class UiInputTests
{
    // 1920x1080 window: a 200x100 rectangle at the centre spans x 860..1060, y 490..590.
    private static readonly Vector2 OnButton = new(960, 540);
    /// <summary>
    /// Outside the button's span on both axes, so a press here meets nothing in the single-button
    /// tests.
    /// </summary>
    private static readonly Vector2 OffButton = new(200, 200);

    private readonly HeadlessHost host;
    private readonly SceneObject canvas;

    public UiInputTests()
    {
        host = EngineHarness.StartFresh();
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    [Fact]
    public void CheckIsClickUIObj_is_true_only_over_a_raycast_target()
    {
        var image = Element("按钮", canvas, new Vector2(200, 100)).AddComponent<TestImage>();
        host.Press(OnButton);
        Assert.True(CheckClickUIObj.CheckIsClickUIObj());
        host.Release();
        host.Press(OffButton);
        Assert.False(CheckClickUIObj.CheckIsClickUIObj());
        host.Release();

        // The rectangle stays where it was, so the false result below can only come from this
        // flag.
        image.RaycastTarget = false;
        host.Press(OnButton);
        Assert.False(CheckClickUIObj.CheckIsClickUIObj());
    }

    [Fact]
    public void EventTriggerListener_turns_pointer_events_into_callbacks_with_its_object()
    {
        var button = Element("按钮", canvas, new Vector2(200, 100));
        button.AddComponent<TestImage>();
        var listener = EventTriggerListener.Get(button);
        // Asking again returns the listener already on the object, so callbacks set through one
        // call are seen by the other.
        Assert.Same(listener, EventTriggerListener.Get(button));
        var calls = new List<string>();
        listener.onClick = go => calls.Add("click " + go.Name);
        listener.onDown = go => calls.Add("down " + go.Name);
        listener.onUp = go => calls.Add("up " + go.Name);
        listener.onEnter = go => calls.Add("enter " + go.Name);
        listener.onExit = go => calls.Add("exit " + go.Name);
        listener.onSelect = go => calls.Add("select " + go.Name);
        listener.onUpdateSelect = go => calls.Add("update " + go.Name);

        host.Tap(OnButton);
        host.MovePointer(OffButton);
        host.Frame();
        // The exact list also shows that a tap fires neither the select nor the update callback;
        // those need the explicit selection below.
        Assert.Equal(new[] { "enter 按钮", "down 按钮", "up 按钮", "click 按钮", "exit 按钮" }, calls);

        calls.Clear();
        EventSystem.SetSelected(button);
        host.Frame();
        Assert.Equal(new[] { "select 按钮", "update 按钮" }, calls);
    }

    [Fact]
    public void A_drag_on_a_list_item_scrolls_the_list_and_does_not_click_the_item()
    {
        var scrollObj = Element("列表", canvas, new Vector2(800, 300));
        scrollObj.AddComponent<TestImage>();
        var scroll = scrollObj.AddComponent<ScrollView>();
        // The content is 2000 wide in a list of 800, which leaves 1200 for it to scroll.
        var content = Element("内容", scrollObj, new Vector2(2000, 300));
        scroll.Content = RectTransform.Of(content);
        var item = Element("游戏", content, new Vector2(200, 100));
        var image = item.AddComponent<TestImage>();
        var dispatcher = item.AddComponent<GDragEventDispatcher>();
        var clicks = 0;
        EventTriggerListener.Get(item).onClick = _ => clicks++;
        // The dispatcher's references to the list and to its own image are checked after this
        // frame, and neither is assigned by the test.
        host.Frame();
        Assert.Same(scroll, dispatcher.anotherScrollRect);
        Assert.Same(image, dispatcher.thisRaycast);

        var start = scroll.Content.AnchoredPosition;
        host.Press(OnButton);
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 20 move the pointer 200 to the left. The check below asks for more than
            // 100, so some of the travel may be lost before the drag begins.
            host.MovePointer(OnButton - new Vector2(20 * i, 0));
            host.Frame();
        }

        Assert.True(scroll.IsDragging);
        // The item stops taking hits during the drag and takes them again after the release, which
        // matters here because the pointer is let go over the item.
        Assert.False(image.RaycastTarget);
        Assert.True(scroll.Content.AnchoredPosition.X < start.X - 100, $"content at {scroll.Content.AnchoredPosition}");
        host.MovePointer(OnButton); // let go over the item itself
        host.Frame();
        host.Release();
        Assert.False(scroll.IsDragging);
        Assert.True(image.RaycastTarget);
        Assert.Equal(0, clicks);

        // The item moves with the content, so the tap is shifted by the same distance to hit its
        // centre. The click shows that the item still works after a drag.
        host.Tap(new Vector2(960 + scroll.Content.AnchoredPosition.X - start.X, 540));
        Assert.Equal(1, clicks);
    }

    private static SceneObject Element(string name, SceneObject parent, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rt = RectTransform.Of(obj);
        rt.SizeDelta = size;
        return obj;
    }
}
