/*
 * Pins down which contact events objects receive, how often and with what data. The tests place
 * boxes and balls through the shared fixture, attach a recorder to the objects of interest, run
 * frames and compare the recorded lists exactly, so a repeated, missing or extra event fails.
 * Triggers are tried with kinematic, dynamic and static partners, with partners that vanish and on
 * ignored layers; solid contacts are also checked for their point, normal and colliders.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using static AnimalDiner.Engine.Tests.Physics.PhysicsFixture;

namespace AnimalDiner.Engine.Tests.Physics;

public class ContactEventTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void TriggerBeginsOnceWhileInsideAndEndsOnLeaving(RigidbodyType2D type)
    {
        var host = Start(0.001f);
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var mover = Box("mover", new Vector2(-5, 0), new Vector2(0.5f, 0.5f));
        // No gravity, so the dynamic case stays where the test puts it and both body types can
        // share the same expectations.
        Body(mover, gravityScale: 0f, type: type);
        var moverLog = mover.AddComponent<ContactRecorder>();
        host.Frames(3);
        Assert.Empty(zoneLog.Events);

        // The body is moved through its transform into the middle of the zone, and ten frames
        // inside must still give a single begin on each side.
        mover.Transform.Position = Vector3.Zero;
        host.Frames(10);
        Assert.Equal(new[] { "TriggerBegin:mover" }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerBegin:zone" }, moverLog.Events);

        mover.Transform.Position = new Vector3(5, 0, 0);
        host.Frames(3);
        Assert.Equal(new[] { "TriggerBegin:mover", "TriggerEnd:mover" }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerBegin:zone", "TriggerEnd:zone" }, moverLog.Events);
    }

    [Fact]
    public void FallingBodyCrossesTriggerOnceAndStaticPairsNeverReport()
    {
        var host = Start(0.02f);
        // The zone spans y from -0.5 to 0.5 and the ball starts at 3, so the fall takes it in at
        // the top and out at the bottom once.
        var zone = Box("zone", Vector2.Zero, new Vector2(4, 1), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        Body(ball);
        // It covers x from 1 to 2, inside the zone but clear of the ball, which falls between
        // -0.25 and 0.25. An event for this pair would show up as an extra entry in the zone's
        // log.
        Box("still", new Vector2(1.5f, 0), Vector2.One); // static, overlapping the static trigger
        host.RunSeconds(2f);

        Assert.Equal(new[] { "TriggerBegin:ball", "TriggerEnd:ball" }, zoneLog.Events);
        Assert.True(ball.XY().Y < -2f);
    }

    [Fact]
    public void TriggerEndsWhenTheOtherObjectIsDestroyedOrDeactivated()
    {
        var host = Start(0.02f);
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var a = Box("a", Vector2.Zero, new Vector2(0.5f, 0.5f));
        Body(a, 0f, RigidbodyType2D.Kinematic);
        var b = Box("b", Vector2.Zero, new Vector2(0.5f, 0.5f));
        Body(b, 0f, RigidbodyType2D.Kinematic);
        // Both begins must be recorded before the two objects go, or there would be nothing to
        // end.
        host.Frames(2);
        Assert.Equal(2, zoneLog.Count("TriggerBegin"));

        SceneObject.Destroy(a);
        b.SetActive(false);
        host.Frames(3);
        // Takes the name after the colon and sorts the names, because the order in which the two
        // ends arrive is not part of the rule. The destroyed object must still give its name when
        // its end event is written.
        Assert.Equal(new[] { "a", "b" }, zoneLog.Events.Where(e => e.StartsWith("TriggerEnd")).Select(e => e.Split(':')[1]).Order());
        Assert.False(zone.GetComponent<Collider2D>()!.IsTouching(b.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void CollisionBeginReportsTheOtherColliderAndContactPointToBothSides()
    {
        var host = Start(0.02f);
        var ground = Box("ground", new Vector2(0, -1), new Vector2(10, 1));
        var groundLog = ground.AddComponent<ContactRecorder>();
        var crate = Box("crate", new Vector2(0, 2), Vector2.One);
        Body(crate);
        var crateLog = crate.AddComponent<ContactRecorder>();
        // The crate starts with its bottom at 1.5 and lands on the ground's top at -0.5, so its
        // centre comes to rest at 0.
        host.RunSeconds(2f);

        Assert.Equal(new[] { "CollisionBegin:ground" }, crateLog.Events);
        Assert.Equal(new[] { "CollisionBegin:crate" }, groundLog.Events);
        var hit = crateLog.LastCollision!;
        // Seen from the crate: Collider is the other side's collider and OtherCollider is its own.
        // The normal points up, from the ground towards the crate.
        Assert.Same(ground.GetComponent<Collider2D>(), hit.Collider);
        Assert.Same(crate.GetComponent<Collider2D>(), hit.OtherCollider);
        Assert.Equal(-0.5f, hit.ContactPoint.Y, 1);
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal}");
        Assert.Equal(0f, crate.XY().Y, 1); // resting on top of the ground

        // Lifting the crate by its transform has to break the contact too; only the last entry is
        // checked, the earlier ones having been compared above.
        crate.Transform.Position = new Vector3(0, 5, 0);
        host.Frames(2);
        Assert.Equal("CollisionEnd:ground", crateLog.Events[^1]);
    }

    [Fact]
    public void IgnoredLayerPairsNeitherCollideNorTrigger()
    {
        var host = Start(0.02f);
        // The crate keeps the default layer 0, while the ground and the zone sit on layer 8, so
        // this one pair covers both the solid and the trigger case.
        Physics2D.IgnoreLayerCollision(0, 8);
        Box("ground", new Vector2(0, -1), new Vector2(10, 1), layer: 8);
        var zone = Box("zone", new Vector2(0, 1), new Vector2(10, 0.5f), layer: 8, trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var crate = Box("crate", new Vector2(0, 2), Vector2.One);
        Body(crate);
        host.RunSeconds(1.5f);

        // The zone lies between the crate's start and the ground, whose underside is at -1.5. A
        // crate below -2 has therefore passed through both.
        Assert.True(crate.XY().Y < -2f, "fell through the ignored ground");
        Assert.Empty(zoneLog.Events);
    }
}
