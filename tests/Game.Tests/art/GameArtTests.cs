/*
 * Checks that the catalog of art is complete and that registering it ahead of a start works in
 * either thread order. Two tests reflect over the assembly that holds GameArt, so a new art set or
 * path constant is covered without editing them. The last test runs GameArt.RegisterAhead against
 * EngineHarness.StartFresh, and the expectation has to be announced before either of them begins.
 */
using System.Reflection;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.art;

namespace AnimalDiner.Game.Tests.art;

public class GameArtTests
{
    [Fact]
    public void The_list_of_art_sets_holds_every_set_of_the_game_in_full_name_order()
    {
        var all = GameArt.Find(typeof(GameArt).Assembly.GetTypes());
        var missing = all.Except(GameArt.Sets).Select(t => t.FullName);
        var extra = GameArt.Sets.Except(all).Select(t => t.FullName);
        // The minimum count keeps an almost empty Find result from passing with two empty
        // differences. Set order is left to the next assertion.
        Assert.True(all.Length > 10 && !missing.Any() && !extra.Any(), $"add to GameArt.Sets: {string.Join(", ", missing)}; not art sets: {string.Join(", ", extra)}");
        Assert.Equal(all, GameArt.Sets);
    }

    [Fact]
    public void Every_sprite_path_an_art_set_names_is_in_the_catalog_from_the_start()
    {
        EngineHarness.StartFresh();
        Assert.NotEmpty(GameArt.Sets);
        var unregistered = new List<string>();
        foreach (var set in typeof(GameArt).Assembly.GetTypes().Where(t => t.Namespace?.StartsWith(typeof(GameArt).Namespace!, StringComparison.Ordinal) == true))
        {
            // IsLiteral picks const fields, whose raw value can be read by reflection; a static
            // readonly string is passed over.
            foreach (var field in set.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                var path = (string)field.GetRawConstantValue()!;
                // A constant ending in a slash is not a whole path, so it is skipped, as is a
                // string outside the two roots.
                if ((path.StartsWith("Art/", StringComparison.Ordinal) || path.StartsWith("Sprite/", StringComparison.Ordinal)) && !path.EndsWith('/') && !ArtCatalog.IsRegistered(path))
                {
                    unregistered.Add($"{set.Name}.{field.Name} = {path}");
                }
            }
        }

        Assert.True(unregistered.Count == 0, "not in the catalog:\n" + string.Join("\n", unregistered));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_start_expecting_the_registration_ahead_waits_for_it_whichever_thread_comes_first(bool startFirst)
    {
        GameArt.ExpectRegistrationAhead();
        var thenRan = false;
        // In the other case start stays null here and is created only after RegisterAhead has
        // returned.
        var start = startFirst ? Task.Run(() => EngineHarness.StartFresh()) : null;
        if (start != null)
        {
            // the start waits in the art installer until the registration ahead is done
            await Task.WhenAny(start, Task.Delay(200));
            Assert.False(start.IsCompleted);
        }

        GameArt.RegisterAhead(then: () => thenRan = true);
        start ??= Task.Run(() => EngineHarness.StartFresh());
        await start.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(thenRan);
        Assert.True(ArtCatalog.IsRegistered(FlowUiArt.CoverBowl));

        // only that one start waited: the next registers on its own
        await Task.Run(() => EngineHarness.StartFresh()).WaitAsync(TimeSpan.FromSeconds(30));
    }
}
