/*
 * Wipes stains with a simulated pointer and checks when the eraser reports that the wiping is
 * done. WipeRig supplies the host, the painter and the eraser; a test sets stainCount, adds stains
 * and then moves. A wiped stain lowers the count, and about a second after the count runs out
 * FOG_REMOVE is posted, with the cover fading during that second.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using static AnimalDiner.Game.Tests.cooking.wiping.WipeRig;

namespace AnimalDiner.Game.Tests.cooking.wiping;

public class HandlerColliderTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_quick_scribble_wipes_every_stain_it_crosses_and_the_cover_fades_before_fog_remove(bool fadeOut, float endAlpha)
    {
        var rig = new WipeRig();
        var host = rig.Host;
        var log = new NotificationLog("FOG_REMOVE");
        var stains = new[] { rig.Stain(-3, 0), rig.Stain(0, 0), rig.Stain(3, 0), rig.Stain(0, 3) };
        rig.Eraser.stainCount = 3; // the scene counts three; a fourth stain is extra
        var cover = new SceneObject("Cover").AddComponent<SpriteRenderer>();
        // The start alpha is the opposite of endAlpha. Both directions therefore pass 0.5 halfway,
        // and one range check at half a second serves both cases.
        cover.Material.Color = Color.White.WithAlpha(fadeOut ? 1f : 0f);
        rig.Eraser.sr = cover;
        rig.Eraser.fadeOut = fadeOut;

        // 800 pixels in one frame: the eraser itself only ever stands at the stroke's end.
        host.Press(S(-4, 0));
        host.MovePointer(S(-3.9f, 0));
        host.Hold(1);
        host.MovePointer(S(4, 0));
        host.Hold(1);
        host.Release();

        // The eraser's 0.2 circle rests at x = -3.9 and then x = 4, while the outer boxes end at
        // -3.3 and 3.3. These stains can only go if the path between the two frames is tested.
        Assert.All(stains.Take(3), s => Assert.False(s.ActiveSelf));
        Assert.True(stains[3].ActiveSelf);
        Assert.True(rig.Eraser.brushOver);
        Assert.Equal(0, log.Count("FOG_REMOVE"));

        host.RunSeconds(0.5f);
        Assert.InRange(cover.Material.Color.A, 0.4f, 0.6f);
        Assert.Equal(0, log.Count("FOG_REMOVE"));
        host.RunSeconds(0.55f);
        Assert.Equal(1, log.Count("FOG_REMOVE"));
        Assert.Equal(endAlpha, cover.Material.Color.A, 3);
        Assert.False(cover.SceneObject.ActiveSelf);
        Assert.False(rig.Eraser.brushOver);

        host.Drag(new[] { S(0, 2), S(0, 4) }, 4); // later stains change nothing
        host.RunSeconds(1.5f);
        Assert.Equal(1, log.Count("FOG_REMOVE"));
    }

    [Fact]
    public void A_stain_rubbed_again_counts_once_and_a_stain_met_by_the_physics_pass_counts_too()
    {
        var rig = new WipeRig();
        var host = rig.Host;
        var log = new NotificationLog("FOG_REMOVE");
        var first = rig.Stain(0, 0);
        var second = rig.Stain(4, -3);
        rig.Eraser.stainCount = 2;

        // The stroke crosses the first stain three times but takes only one from the count, 2 to
        // 1. The second stain lies three units below it.
        host.Drag(new[] { S(-1, 0), S(1, 0), S(-1, 0), S(1, 0) }, 12);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, rig.Eraser.stainCount);
        Assert.False(rig.Eraser.brushOver);

        // Moved by hand onto the stain, without the painter: the trigger contact does it.
        rig.Eraser.Transform.Position = new Vector3(4, -3, 0);
        host.Frames(3);
        Assert.False(second.ActiveSelf);
        Assert.Equal(0, rig.Eraser.stainCount);
        host.RunSeconds(1.1f);
        Assert.Equal(1, log.Count("FOG_REMOVE"));
    }
}
