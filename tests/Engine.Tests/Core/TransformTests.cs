/*
 * Covers how scene objects nest: how a child's world position and rotation follow from its parent,
 * how lookup by name or path treats active, inactive and kept objects, and what a scene load
 * leaves alive. Each test builds a small hierarchy in a fresh engine and checks it after every
 * change, so later expectations depend on the state left by earlier lines. World positions are
 * compared with a small tolerance, because rotation and scale bring rounding.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void WorldValuesComposeAndReparentingKeepsOrResetsTheWorldPosition()
    {
        EngineHarness.StartFresh();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, -1);

        // Scale, then rotate, then move: (1, 0) doubles to (2, 0), turns 90 degrees to (0, 2) and
        // shifts by (2, 1) to (2, 3). The depth scale is 1, so z stays -1.
        AssertNear(new Vector3(2, 3, -1), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        // Without a parent the local values equal the world ones, so the child now holds (2, 3,
        // -1) locally, which the next reparenting relies on.
        child.Transform.SetParent(null, keepWorldPosition: true);
        AssertNear(new Vector3(2, 3, -1), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        // Not keeping the world position: the local values stay and the parent moves the child.
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        Assert.Equal(new Vector3(2, 3, -1), child.Transform.LocalPosition);
        // The same local (2, 3) goes through the parent again: doubled to (4, 6), turned to (-6,
        // 4), shifted by (2, 1) to (-4, 5).
        AssertNear(new Vector3(-4, 5, -1), child.Transform.Position);

        parent.Transform.Position = Vector3.Zero;
        // Setting a world position has to undo the parent's turn and scale: the local value
        // becomes (2.5, -2.5), not (5, 5).
        child.Transform.Position = new Vector3(5, 5, 0);
        AssertNear(new Vector3(5, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void FindByNameAndTypeLooksAcrossLoadedScenesAndSkipsInactive()
    {
        EngineHarness.StartFresh();
        var root = new SceneObject("Canvas");
        var panel = new SceneObject("Panel", root);
        new SceneObject("Button", panel);
        var kept = new SceneObject("Keeper");
        SceneObject.KeepAcrossLoads(kept);

        Assert.Same(panel, SceneObject.Find("Panel"));
        // A name with slashes is followed as a path from a root down through its children.
        Assert.Equal("Button", SceneObject.Find("Canvas/Panel/Button")!.Name);
        Assert.Same(kept, SceneObject.Find("Keeper"));
        panel.SetActive(false);
        // The button itself was not switched off; its inactive parent is enough to hide it from
        // the lookup.
        Assert.Null(SceneObject.Find("Button"));
        // The panel is reached through its parent's child list, since a lookup by name would skip
        // it now.
        Assert.False(SceneObject.Find("Canvas")!.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ARootParentedUnderAKeptObjectSurvivesTheNextLoadWithIt()
    {
        var host = EngineHarness.StartFresh();
        SceneManager.Register("A", _ => { }, "test");
        SceneManager.Register("B", _ => { }, "test");
        SceneManager.LoadImmediately("A");
        var kept = new SceneObject("Keeper");
        SceneObject.KeepAcrossLoads(kept);
        var piece = new SceneObject("Piece");
        // The piece was created as a root of scene A; only this parenting ties it to the kept
        // object.
        piece.Transform.SetParent(kept.Transform);

        SceneManager.LoadScene("B");
        // The load is requested above and carried out by the frame, so nothing about scene B may
        // be checked before this.
        host.Frame();
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.False(piece.IsDestroyed);
        // Survival comes from the parent: the piece is a child there, not a kept root in its own
        // right.
        Assert.DoesNotContain(piece, SceneManager.Kept.Roots);
        Assert.Same(kept, SceneObject.Find("Keeper/Piece")!.Transform.Parent!.SceneObject);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
