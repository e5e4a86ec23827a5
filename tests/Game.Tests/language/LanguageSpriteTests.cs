/*
 * Tests the recipes from which language-dependent images are painted, and the images themselves.
 * The first tests parse small JSON texts and check sizes, defaults, limits and error reports. The
 * last one switches between Chinese and English, looks up images by name, reads every recipe file
 * in both folders and compares the pixels of one image across the languages. LanguageLocalization
 * holds the current language as shared state, so each lookup depends on the SetLanguage call
 * before it.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.Tests.language;

public class LanguageSpriteTests
{
    /// <summary>
    /// Sizes that are missing or not positive fall back to the default of their kind: a banner
    /// without sizes gets 720 by 240, and a label with width -5 gets 320 by 72.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"button\",\"text\":\"是\",\"color\":\"#6CC04A\",\"width\":220,\"height\":96}", "button", 220, 96)]
    [InlineData("{\"kind\":\"banner\",\"text\":\"a\\nb\"}", "banner", 720, 240)]
    [InlineData("{\"kind\":\"label\",\"text\":\"x\",\"width\":-5}", "label", 320, 72)]
    public void ARecipeReadsItsKindAndSize(string json, string kind, int width, int height)
    {
        var r = LanguageSpriteRecipe.Parse(json, out _)!;
        Assert.Equal((kind, width, height), (r.Kind, r.Width, r.Height));
    }

    /// <summary>
    /// The footer is capped at half the height, so 900 on a height of 600 becomes 300 while 180
    /// passes unchanged. An empty icon reads as null, the same as a missing one.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"banner\",\"text\":\"a\",\"icon\":\"📺\",\"footer\":180,\"height\":600}", "📺", 180)]
    [InlineData("{\"kind\":\"banner\",\"text\":\"a\",\"icon\":\"\",\"footer\":900,\"height\":600}", null, 300)]
    [InlineData("{\"kind\":\"banner\",\"text\":\"a\"}", null, 0)]
    public void ABannerKeepsItsBadgeAndAFooterOfAtMostHalfItsHeight(string json, string? icon, int footer)
    {
        var r = LanguageSpriteRecipe.Parse(json, out _)!;
        Assert.Equal((icon, footer), (r.Icon, r.Footer));
    }

    /// <summary>
    /// An unknown kind, a missing text and invalid JSON each give a null recipe with a reason, and
    /// no exception reaches the caller.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\":\"poster\",\"text\":\"x\"}")]
    [InlineData("{\"kind\":\"label\"}")]
    [InlineData("not json")]
    public void AnUnusableRecipeSaysWhy(string json)
    {
        Assert.Null(LanguageSpriteRecipe.Parse(json, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void EveryNamedImageExistsInBothLanguagesAndPaintsAtItsSize()
    {
        EngineHarness.StartFresh();
        string[] fixedNames = { "HF暂停", "HF游戏结束", "Sushi恭喜通关", "Sushi游戏结束", "小游戏-ui-返回按钮", "小游戏-ui-重玩按钮", "继续", "奖励界面UI", "是", "否" };
        foreach (var lang in new[] { "Chinese", "English" })
        {
            LanguageLocalization.SetLanguage(lang, false);
            foreach (var name in fixedNames)
            {
                var sprite = LanguageLocalization.GetSprite(name);
                Assert.NotNull(sprite);
                // The texture's name must start with the current language's folder, which shows
                // that the sprite was not carried over from the other language.
                Assert.StartsWith(LanguageLocalization.SpriteFolder, sprite!.Texture.Name, StringComparison.Ordinal);
            }

            var banner = LanguageLocalization.GetSprite("奖励界面UI")!;
            Assert.Equal((820, 640), (banner.Texture.Width, banner.Texture.Height));
            Assert.NotNull(LanguageLocalization.GetImg("暂停"));
        }

        Assert.Null(LanguageLocalization.GetSprite("没有这张图"));
        // An unknown name just gives null, and none of the lookups above may have logged an
        // unusable recipe.
        Assert.False(Log.Contains("unusable"));

        // recipe files are read when their image is painted: every shipped one must be readable
        var files = new[] { LanguageLocalization.CNSprite, LanguageLocalization.ENGSprite }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(Resources.Root, folder), "*" + LanguageSprites.RecipeExtension, SearchOption.AllDirectories))
            .ToArray();
        // Assert.All passes on an empty list, so the floor makes sure that the search found the
        // shipped files.
        Assert.True(files.Length >= 40, $"only {files.Length} recipe files");
        Assert.All(files, f => LanguageSprites.Read(f));

        // the two languages paint different pictures
        LanguageLocalization.SetLanguage("Chinese", false);
        var zh = LanguageLocalization.GetSprite("是")!.Texture;
        LanguageLocalization.SetLanguage("English", false);
        var en = LanguageLocalization.GetSprite("是")!.Texture;
        Assert.NotSame(zh, en);
        var differing = 0;
        // Every fourth pixel in both directions is enough to tell the pictures apart without
        // reading each one.
        for (var y = 0; y < zh.Height; y += 4)
        {
            for (var x = 0; x < zh.Width; x += 4)
            {
                differing += zh.GetPixel(x, y) != en.GetPixel(x, y) ? 1 : 0;
            }
        }

        Assert.True(differing > 20, $"only {differing} sampled pixels differ");
    }
}
