/*
 * Tests which source decides the language at the start and what is loaded with it. AddLanguageMgr
 * creates a manager the way a scene build does, and the tests then query LanguageLocalization for
 * texts, subtitles and image paths. The command line choice is static and outranks the scene, so
 * tests that depend on the scene's choice clear it first.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.Tests.language;

public class LanguageChoiceTests
{
    /// <summary>
    /// The build scope closes when the method returns, so the manager has taken effect before the
    /// caller's first assertion.
    /// </summary>
    private static void AddLanguageMgr(LanguageMgr.Language language)
    {
        // as a scene build does: the field is set before the creation callback runs
        using var build = GameLoop.BeginBuild();
        var obj = new SceneObject("LanguageMgr");
        obj.AddComponent<LanguageMgr>().CurrentLanguage = language;
    }

    [Fact]
    public void EnglishAtStartLoadsTheSubtitlesAndChineseDoesNot()
    {
        EngineHarness.StartFresh();
        LanguageMgr.CommandLineLanguage = null;
        AddLanguageMgr(LanguageMgr.Language.English);
        Assert.False(LanguageLocalization.IsChinese);
        Assert.Equal("Play", LanguageLocalization.GetLanguage("开始游戏"));
        Assert.Equal("Welcome!", LanguageLocalization.GetSubtitle("欢迎光临"));
        Assert.Equal(LanguageLocalization.ENGSprite + "/UI/暂停", LanguageLocalization.ImgPath("暂停"));

        EngineHarness.StartFresh();
        AddLanguageMgr(LanguageMgr.Language.Chinese);
        Assert.True(LanguageLocalization.IsChinese);
        Assert.Equal("开始游戏", LanguageLocalization.GetLanguage("开始游戏"));
        // Subtitles come from a table that a Chinese start does not load, so the same key that
        // gave "Welcome!" now gives null.
        Assert.Null(LanguageLocalization.GetSubtitle("欢迎光临"));
        Assert.Null(LanguageLocalization.GetLanguage("no such key"));
        Assert.Equal(LanguageLocalization.CNSprite + "/是", LanguageLocalization.SpritePath("是"));
    }

    [Fact]
    public void ALaterLanguageMgrChangesNothing()
    {
        EngineHarness.StartFresh();
        LanguageMgr.CommandLineLanguage = null;
        AddLanguageMgr(LanguageMgr.Language.Chinese);
        AddLanguageMgr(LanguageMgr.Language.English);
        Assert.True(LanguageLocalization.IsChinese);
        // Had the second manager switched to English, it would have loaded the subtitles.
        Assert.False(LanguageLocalization.SubtitlesLoaded);
    }

    [Fact]
    public void TheCommandLineLanguageWinsOverTheScene()
    {
        EngineHarness.StartFresh();
        LanguageMgr.CommandLineLanguage = LanguageMgr.Language.English;
        try
        {
            AddLanguageMgr(LanguageMgr.Language.Chinese);
            Assert.False(LanguageLocalization.IsChinese);
            Assert.True(LanguageLocalization.SubtitlesLoaded);
        }
        finally
        {
            // Restored even when an assertion fails, since the static value would override the
            // scene in later tests.
            LanguageMgr.CommandLineLanguage = null;
        }
    }

    [Fact]
    public void SubtitlesStayLoadedAfterSwitchingToChinese()
    {
        EngineHarness.StartFresh();
        LanguageLocalization.SetLanguage("English", true);
        LanguageLocalization.SetLanguage("Chinese", false);
        Assert.True(LanguageLocalization.IsChinese);
        // Switching with false as the second argument does not unload a table that an earlier call
        // loaded.
        Assert.Equal("Welcome!", LanguageLocalization.GetSubtitle("欢迎光临"));
    }
}
