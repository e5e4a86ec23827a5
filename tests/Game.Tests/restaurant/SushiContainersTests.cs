/*
 * Checks the row of containers that carries finished sushi from the plating scene to the
 * customer's table. BuildRow registers two small scenes and loads the first, whose builder calls
 * MakeRow and keeps the result in the row field. From there the order matters: ReadyToBeEat hangs
 * the pieces under their containers, MoveFoodToRole lines the containers up at the customer, and
 * MoveFoodToMouth feeds a piece. The remaining tests cover GetSushi, PushSushi and the rule that
 * only one row exists.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.restaurant;

namespace AnimalDiner.Game.Tests.restaurant;

public class SushiContainersTests
{
    private readonly HeadlessHost engine = EngineHarness.StartFresh();
    private SushiContainers row = null!;

    private void BuildRow(int count, params int[] empty)
    {
        // The builder runs during the load, so row is set only after LoadImmediately. The frame
        // that follows lets the row do its start-up work, such as turning the animators off.
        SceneManager.Register("Plating", _ => row = MakeRow(count, empty), "test");
        SceneManager.Register("Diner", _ => { }, "test");
        SceneManager.LoadImmediately("Plating");
        engine.Frame();
    }

    private static SushiContainers MakeRow(int count, params int[] empty)
    {
        var root = new SceneObject("SushiContainers");
        var containers = new Container[count];
        for (var i = 0; i < count; i++)
        {
            var c = new SceneObject("Container" + i, root);
            c.Transform.Position = new Vector3(i * 2f, -1f, 0f);
            // The piece starts as a root object beside its container, not under it, at x = 2i +
            // 0.5 and y = 0.3.
            var piece = new SceneObject("Piece" + i);
            piece.Transform.Position = new Vector3((i * 2f) + 0.5f, 0.3f, 0f);
            // A piece without a child picture is what makes its container count as empty.
            if (!empty.Contains(i))
            {
                new SceneObject("Picture", piece).Transform.LocalPosition = new Vector3(0.2f, 0.1f, 0f);
            }

            var eat = piece.AddComponent<SushiToEat>();
            eat.animator = piece.AddComponent<Animator>();
            eat.animator.Controller = new AnimatorController("Piece").Bool("eat");
            containers[i] = c.AddComponent<Container>();
            containers[i].sushiToEat = eat;
        }

        var row = root.AddComponent<SushiContainers>();
        row.objContainers = containers;
        return row;
    }

    [Fact]
    public void The_row_outlives_the_plating_scene_with_its_pieces_and_turns_their_animators_off()
    {
        BuildRow(3);
        Assert.True(Log.Contains("关闭动画器"));
        Assert.All(row.objContainers, c => Assert.False(c.sushiToEat!.animator!.Enabled));
        row.ReadyToBeEat();
        // Piece 1 was built at x = 2 * 1 + 0.5 = 2.5. Its new parent stands at x = 2, y = -1, so
        // these values hold only if the move keeps the world position.
        var kept = row.objContainers[1].sushiToEat!.Transform;
        Assert.Same(row.objContainers[1].Transform, kept.Parent);
        Assert.Equal(2.5f, kept.Position.X, 4);
        Assert.Equal(0.3f, kept.Position.Y, 4);

        // LoadScene does not switch at once, hence the frames. The pieces outlast the scene
        // because they now hang under the surviving row.
        SceneManager.LoadScene("Diner");
        engine.Frames(2);
        Assert.Equal("Diner", SceneManager.ActiveSceneName);
        Assert.False(row.IsDestroyed);
        Assert.All(row.objContainers, c => Assert.False(c.sushiToEat!.IsDestroyed));
    }

    [Fact]
    public void Containers_line_up_at_the_customer_and_each_piece_bites_half_a_second_after_it_is_fed()
    {
        BuildRow(3);
        row.ReadyToBeEat();
        var customer = new Vector3(10f, 2f, 0f);
        var offset = new Vector3(0f, 0.5f, 0f);
        row.MoveFoodToRole(customer, offset);
        for (var i = 0; i < 3; i++)
        {
            var p = row.objContainers[i].Transform.Position;
            // Three pieces stand one unit apart from the customer's x. The move also turns the
            // animators back on, which the bite needs, and shrinks the pictures.
            Assert.Equal(10f + i, p.X, 4);
            Assert.Equal(2.22f, p.Y, 4);
            Assert.True(row.objContainers[i].sushiToEat!.animator!.Enabled);
            Assert.Equal(new Vector3(0.2f, 0.2f, 0.2f), row.objContainers[i].sushiToEat!.Transform.Children[0].LocalScale);
        }

        row.MoveFoodToMouth(customer, offset);
        Assert.Equal(new Vector3(10f, 2.22f, 0f), row.objContainers[0].Transform.Position);
        var first = row.objContainers[0].sushiToEat!;
        // The two checks, at 0.45 and 0.55 s, enclose the half second without depending on the
        // exact frame.
        engine.RunSeconds(0.45f);
        Assert.False(first.animator!.GetBool("eat"));
        engine.RunSeconds(0.1f);
        Assert.True(first.animator.GetBool("eat"));
        Assert.Equal(1, row.curMoveFood);
    }

    /// <summary>
    /// The gap is 1 until the row would pass 3 units, then 3 / (n - 1) for n filled containers:
    /// five give 0.75, six give 0.6. Six with two empty count as four and keep 1.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 1f)]
    [InlineData(4, new int[0], 1f)]
    [InlineData(5, new int[0], 0.75f)]
    [InlineData(6, new int[0], 0.6f)]
    [InlineData(6, new[] { 3, 5 }, 1f)]
    [InlineData(6, new[] { 0 }, 0.75f)]
    public void Every_piece_of_a_meal_sits_on_the_table_in_order_and_empty_containers_leave_no_gap(int count, int[] empty, float gap)
    {
        BuildRow(count, empty);
        row.ReadyToBeEat();
        row.MoveFoodToRole(new Vector3(10f, 2f, 0f), Vector3.Zero);
        var xs = row.objContainers.Where((_, i) => !empty.Contains(i)).Select(c => c.Transform.Position.X).ToArray();
        // The first filled container stands at the customer, even when container 0 is empty. A
        // single piece has no gap to compare.
        Assert.Equal(10f, xs[0], 4);
        Assert.True(xs[^1] <= 10f + SushiContainers.RowSpan + 0.0001f, $"the last piece at {xs[^1]} is off the table");
        for (var i = 1; i < xs.Length; i++)
        {
            Assert.Equal(gap, xs[i] - xs[i - 1], 4);
        }
    }

    [Fact]
    public void Getting_pieces_resets_them_and_after_the_last_container_returns_none()
    {
        BuildRow(2);
        var extra = new SceneObject("Garnish");
        row.PushSushi(extra);
        Assert.Same(row.objContainers[0].sushiToEat!.Transform, extra.Transform.Parent);

        var a = row.GetSushi();
        // The piece and its picture, built at (0.2, 0.1), both go back to local zero, so the taker
        // can place them without old offsets.
        Assert.Equal(Vector3.Zero, a!.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, a.Transform.Children[0].LocalPosition);
        Assert.NotNull(row.GetSushi());
        Assert.Null(row.GetSushi());
        // Asked again, the used-up row still answers null instead of running past the array.
        Assert.Null(row.GetSushi());
    }

    [Fact]
    public void A_second_row_is_removed_while_one_exists()
    {
        BuildRow(1);
        SceneManager.Register("Plating2", _ => MakeRow(1), "test");
        SceneManager.LoadImmediately("Plating2");
        // The first row survived the load, so two exist until the newcomer is removed; the frames
        // give that time to happen. The second builder does not assign row, which still means the
        // first.
        engine.Frames(2);
        Assert.Single(SceneObject.FindComponents<SushiContainers>(true), r => !r.IsDestroyed);
        Assert.Same(row, SushiContainers.Instance);
    }
}
