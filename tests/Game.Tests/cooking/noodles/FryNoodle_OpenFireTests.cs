/*
 * Checks that FryNoodle_OpenFire turns posted fire events into changes of the particle system on
 * the same object. A frame runs before the first post so that the component has started.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.noodles;

public class FryNoodle_OpenFireTests
{
    [Fact]
    public void Heat_steps_change_the_flame_radius_by_half_a_unit_so_down_and_up_ends_where_it_started()
    {
        var host = EngineHarness.StartFresh();
        var obj = new SceneObject("火");
        var ps = obj.AddComponent<ParticleSystem>();
        // Without this the flame might already be playing, and the check after OPEN_FIRE would
        // prove nothing.
        ps.PlayOnAwake = false;
        ps.ShapeRadius = 1f;
        obj.AddComponent<FryNoodle_OpenFire>();
        host.Frame();

        void Post(string name) => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, null));

        Post("OPEN_FIRE");
        Assert.True(ps.IsPlaying);
        Post("ADD_FIRE");
        Post("ADD_FIRE");
        // Two steps of 0.5 take the radius from 1 to 2.
        Assert.Equal(2f, ps.ShapeRadius);
        Assert.True(Log.Contains("加减火音效"));
        Post("REDUCE_FIRE");
        Assert.Equal(1.5f, ps.ShapeRadius);
        Assert.True(Log.Contains("加火减音效"));
        Post("REDUCE_FIRE");
        Post("ADD_FIRE");
        Assert.Equal(1.5f, ps.ShapeRadius);
        // Five heat steps were posted, three up and two down, and each started the sound once;
        // OPEN_FIRE adds none.
        Assert.Equal(5, Game.audio.AudioManager.Instance.EffectPool.Count(e => e.obj.Name == "加火减火"));
        Post("CLOSE_FIRE");
        Assert.False(ps.IsPlaying);
    }
}
