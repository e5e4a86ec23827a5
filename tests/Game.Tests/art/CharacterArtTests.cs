/*
 * Checks the built character skeletons: their animations, the sprites of their parts, timing, leg
 * and arm swing, and effects. Builds supplies name and kind pairs, and the first test turns each
 * pair into an object through CharacterArt. The other tests use one character each and either read
 * the animation data, pose the skeleton at a chosen time or run the host's clock. Signed turns
 * bone angles into signed ones so that directions can be compared.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.art;

namespace AnimalDiner.Game.Tests.art;

public class CharacterArtTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so every case starts on a
    /// fresh engine before anything is built.
    /// </summary>
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    /// <summary>
    /// Hands out names and kinds as plain strings, and the objects are built inside the test, once
    /// the engine is running. Each customer gets three rows; the waiter has one kind and a single
    /// row.
    /// </summary>
    public static TheoryData<string, string> Builds()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in CharacterArt.CustomerNames)
        {
            data.Add(name, "walker");
            data.Add(name, "seated");
            data.Add(name, "back");
        }

        data.Add(CharacterArt.WaiterName, "waiter");
        return data;
    }

    [Theory]
    [MemberData(nameof(Builds))]
    public void Every_character_has_its_animations_and_every_part_paints(string name, string kind)
    {
        // Only the chosen arm runs, so one character is built per row, paired with the list of
        // animations that its kind must have.
        var (obj, expected) = kind switch
        {
            "walker" => (CharacterArt.BuildWalker(name), CharacterArt.WalkerAnimations),
            "seated" => (CharacterArt.BuildSeated(name), CharacterArt.SeatedAnimations),
            "back" => (CharacterArt.BuildWalkBack(name), CharacterArt.WalkBackAnimations),
            _ => (CharacterArt.BuildWaiter(), CharacterArt.WaiterAnimations),
        };
        var skeleton = obj.GetComponent<SkeletalAnimation>()!;
        foreach (var animation in expected)
        {
            Assert.True(skeleton.HasAnimation(animation), $"{name} {kind} lacks {animation}");
            Assert.True(skeleton.Duration(animation) > 0f);
        }

        // Goes through every display a slot can show, including those hidden in the current pose,
        // such as effects used by one animation.
        foreach (var slot in skeleton.Slots)
        {
            foreach (var display in slot.Data.Displays)
            {
                Assert.NotNull(ArtCatalog.GetSprite(display.SpriteName));
            }
        }

        // Read last, since the building and the sprite requests above are what could write these
        // messages.
        Assert.False(Log.Contains("failed to paint"));
        Assert.False(Log.Contains("sprite not found"));
    }

    [Fact]
    public void Loops_loop_and_one_shots_play_once_with_the_lengths_the_restaurant_expects()
    {
        var walker = CharacterArt.BuildWalker("小猴").GetComponent<SkeletalAnimation>()!.Data!;
        var seated = CharacterArt.BuildSeated("小猴").GetComponent<SkeletalAnimation>()!.Data!;
        var back = CharacterArt.BuildWalkBack("小猴").GetComponent<SkeletalAnimation>()!.Data!;
        // A play count of 0 means looping without end, and 1 means playing once.
        Assert.All(new[] { "Walk", "Saliva", "Idle" }, n => Assert.Equal(0, walker.FindAnimation(n)!.PlayTimes));
        Assert.All(new[] { "Eat", CharacterArt.EatNoodle, "Delicious", "Terrible" }, n => Assert.Equal(1, seated.FindAnimation(n)!.PlayTimes));
        // The back view's "Walk" plays once, although the walker's animation of the same name
        // loops.
        Assert.Equal(1, back.FindAnimation("Walk")!.PlayTimes);
        Assert.InRange(seated.FindAnimation("Eat")!.Duration, 0.6f, 1f);
    }

    [Fact]
    public void Walking_swings_the_legs_against_each_other_and_the_arms_against_the_legs()
    {
        var skeleton = CharacterArt.BuildWalker("小鹿").GetComponent<SkeletalAnimation>()!;
        var cycle = skeleton.Duration("Walk");
        // Samples the start and the middle of the cycle, where the legs are expected to be well
        // apart.
        foreach (var at in new[] { 0f, 0.5f })
        {
            // Poses the skeleton at the given time directly, so no frames have to run before the
            // bones are read.
            skeleton.GoToTime("Walk", at * cycle);
            var front = Signed(skeleton.FindBone("legFront")!.LocalRotation);
            var back = Signed(skeleton.FindBone("legBack")!.LocalRotation);
            var arm = Signed(skeleton.FindBone("armFront")!.LocalRotation);
            Assert.True(MathF.Abs(front) > 15f, $"front leg at {front}");
            // A negative product means that the two angles have opposite signs. The check before
            // it keeps the front leg away from zero, where the sign would say little.
            Assert.True(front * back < 0f, $"legs {front} and {back} swing the same way");
            Assert.True(front * arm < 0f, "the front arm swings with the front leg");
        }
    }

    [Fact]
    public void An_effect_shown_by_one_animation_is_gone_in_the_next()
    {
        var skeleton = CharacterArt.BuildSeated("小兔").GetComponent<SkeletalAnimation>()!;
        string? completed = null;
        // Keeps only the latest finished animation, so the final value shows that "Terrible" ran
        // to its end.
        skeleton.Complete += n => completed = n;
        skeleton.Play("Delicious");
        // Stops at a moment when the heart is showing. A display index of 0 is the slot's first
        // picture, and -1 means that nothing is shown.
        host.RunSeconds(0.8f);
        Assert.Equal(0, skeleton.GetSlot("FxHeartA")!.DisplayIndex);

        skeleton.Play("Terrible");
        // One frame is enough for the new animation to clear the heart and show its own cloud.
        host.Frame();
        Assert.Equal(-1, skeleton.GetSlot("FxHeartA")!.DisplayIndex);
        Assert.Equal(0, skeleton.GetSlot("FxCloud")!.DisplayIndex);
        host.RunSeconds(2f);
        Assert.Equal("Terrible", completed);

        skeleton.Play("Idle");
        host.Frame();
        Assert.Equal(-1, skeleton.GetSlot("FxCloud")!.DisplayIndex);
    }

    [Fact]
    public void An_unknown_name_draws_the_dog_and_says_so()
    {
        var obj = CharacterArt.BuildSeated("恐龙");
        Assert.NotNull(obj.GetComponent<SkeletalAnimation>()!.Data);
        // The unknown name itself must appear in the log, so that the message tells which request
        // was replaced.
        Assert.True(Log.Contains("恐龙"));
    }

    /// <summary>
    /// Maps an angle to the range -180 up to but not including 180, so that turns to either side
    /// differ in sign. For example, 340 gives 880 % 360 = 160, then -20. Adding 540 keeps the sum
    /// positive for negative input: -20 gives 520 % 360 = 160 and again -20.
    /// </summary>
    private static float Signed(float degrees) => ((((degrees % 360f) + 540f) % 360f) - 180f);
}
