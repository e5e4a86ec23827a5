/*
 * Checks when toggles change and when they report it, alone and in a group. Listeners append to a
 * list, so the tests see the number and order of events as well as the final state. A single
 * toggle is set from code and by taps, while the grouped ones are set from code alone.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void Setting_a_toggle_from_code_fires_its_event_like_a_tap()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var box = UiFixture.Image(canvas.SceneObject, "Music", Vector2.Zero, new Vector2(100, 100));
        var check = UiFixture.Image(box.SceneObject, "Check", Vector2.Zero, new Vector2(60, 60));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        // Added while the toggle is still in its initial on state, so the first assignment of
        // false below is a real change.
        toggle.OnValueChanged.AddListener(seen.Add);

        toggle.IsOn = false;
        toggle.IsOn = false; // no change, no event
        Assert.Equal([false], seen);
        Assert.False(check.Enabled);

        // Turns the toggle back on silently, so that the tap that follows has something to switch
        // off and adds the second false.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([false], seen);

        host.Tap(UiFixture.Screen(0, 0));
        Assert.Equal([false, false], seen);
        Assert.False(toggle.IsOn);

        toggle.Interactable = false;
        host.Tap(UiFixture.Screen(0, 0));
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var cn = new SceneObject("CN", canvas.SceneObject).AddComponent<Toggle>();
        var en = new SceneObject("EN", canvas.SceneObject).AddComponent<Toggle>();
        // A new toggle starts on, so one is switched off before both join, and the group begins
        // with exactly one on.
        en.SetIsOnWithoutNotify(false);
        cn.Group = group;
        en.Group = group;
        var log = new List<string>();
        cn.OnValueChanged.AddListener(v => log.Add($"CN {v}"));
        en.OnValueChanged.AddListener(v => log.Add($"EN {v}"));

        en.IsOn = true;
        // The toggle being replaced reports first, then the new one.
        Assert.Equal(["CN False", "EN True"], log);

        en.IsOn = false; // the last one on stays on
        Assert.True(en.IsOn);
        // The refused switch-off raises no event either, so the log stays at two entries.
        Assert.Equal(2, log.Count);

        group.AllowSwitchOff = true;
        en.IsOn = false;
        Assert.False(en.IsOn || cn.IsOn);
    }
}
