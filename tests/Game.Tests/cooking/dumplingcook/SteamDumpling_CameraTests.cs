/*
 * Checks the steam that covers the cooking view, using a bare fog component and hand-posted
 * notifications instead of a whole scene. OPEN_FIRE fades the fog in over a second and blocks the
 * buttons, after which the wipeable layer takes over. FOG_REMOVE then destroys that layer and
 * frees the buttons.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.dumplingcook;

public class SteamDumpling_CameraTests
{
    [Fact]
    public void The_fog_takes_one_second_then_the_wipeable_fog_replaces_it_until_wiped()
    {
        var host = EngineHarness.StartFresh();
        var fog = new SceneObject("蒸汽").AddComponent<SteamDumpling_Camera>();
        fog.sr = fog.SceneObject.AddComponent<SpriteRenderer>();
        fog.sr.Color = Color.White.WithAlpha(0);
        fog.objBanButton = new SceneObject("挡住按钮");
        fog.objBanButton.SetActive(false);
        fog.objShader = new SceneObject("擦除层");
        fog.objShader.SetActive(false);
        var finger = new SceneObject("Finger_Tips").AddComponent<Finger_Tips>();
        _ = new SceneObject("Finger", finger.SceneObject);
        // The fog's objects and the finger with its child are in place before this first frame,
        // and the posts come after it.
        host.Frame();

        void Post(string name) => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, null));

        Post("OPEN_FIRE");
        Assert.Equal(SteamDumpling_Camera.State.open, fog.state);
        Assert.True(fog.objBanButton.ActiveSelf);
        Assert.True(finger._isRotate);
        host.RunSeconds(0.9f);
        // At 0.9 s of a one-second fade from 0, the opacity should be about 0.9.
        Assert.InRange(fog.sr.Color.A, 0.85f, 0.95f);
        Assert.False(fog.objShader.ActiveSelf);
        // Brings the total to 1.05 s, just past the end of the fade.
        host.RunSeconds(0.15f);
        Assert.Equal(SteamDumpling_Camera.State.wait, fog.state);
        Assert.True(fog.objShader.ActiveSelf);
        Assert.False(fog.sr.Enabled);

        Post("OPEN_FIRE"); // a second lighting does not start the fog again
        Assert.Equal(SteamDumpling_Camera.State.wait, fog.state);

        // Keeps hold of the layer, so the destroyed check does not depend on what the component's
        // field contains afterwards.
        var shader = fog.objShader;
        Post("FOG_REMOVE");
        host.Frame();
        Assert.True(shader.IsDestroyed);
        Assert.False(fog.objBanButton.ActiveSelf);
        Assert.Equal(SteamDumpling_Camera.State.wait, fog.state);
    }
}
