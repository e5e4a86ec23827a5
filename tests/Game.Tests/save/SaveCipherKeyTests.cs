/*
 * Checks where the save cipher's key comes from and what happens to an unusable one, by saving
 * gold and deciphering the file. The environment variable belongs to the whole process, so it is
 * cleared before and after each test. Configure must run before the store is first used.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class SaveCipherKeyTests : IDisposable
{
    /// <summary>
    /// 10 digits, 10 lower-case and 10 upper-case letters and 2 signs make 32 ASCII characters.
    /// </summary>
    private const string GoodKey = "0123456789abcdefghijABCDEFGHIJ+/";

    public SaveCipherKeyTests()
    {
        Environment.SetEnvironmentVariable(SaveCipherKey.EnvironmentVariable, null);
        EngineHarness.StartFresh();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(SaveCipherKey.EnvironmentVariable, null);
        SaveCipherKey.Reload();
    }

    /// <summary>
    /// In the last row both sources hold valid but different keys, so the result shows that the
    /// environment wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, SaveCipherKey.DefaultKey)]
    [InlineData(GoodKey, null, GoodKey)]
    [InlineData(null, GoodKey, GoodKey)]
    [InlineData(GoodKey, "ZYXWVUTSRQPONMLKJIHGFEDCBA987654", GoodKey)]
    public void The_key_comes_from_the_environment_then_the_settings_file_then_the_default(string? env, string? file, string expected)
    {
        Configure(env, file);
        var store = DataManager.Instance;
        store.SaveGold(2);
        Assert.Equal(expected, SaveCipherKey.Current);
        // Shows that the file was really written under this key, not just that Current reports it.
        Assert.Contains("\"gold\":2", Decipher(GamePath, expected));
        Assert.False(Log.Contains(expected), "the key must never reach the log");
    }

    /// <summary>
    /// In turn: 9 characters, 33 characters, then two keys of 32 characters that include some
    /// longer than one byte in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("too-short", null)]
    [InlineData("0123456789abcdefghijABCDEFGHIJ+/X", null)]
    [InlineData("0123456789abcdefghijABCDEFGHIJ+é", null)]
    [InlineData(null, "0123456789abcdefghij豆腐CDEFGHIJ+/")]
    public void A_key_that_is_not_32_single_byte_characters_is_refused_for_the_default(string? env, string? file)
    {
        Configure(env, file);
        DataManager.Instance.SaveGold(2);
        Assert.Equal(SaveCipherKey.DefaultKey, SaveCipherKey.Current);
        Assert.True(Log.Contains("must be exactly 32 single-byte characters"));
        Assert.Contains("\"gold\":2", Decipher(GamePath));
    }

    private static void Configure(string? env, string? file)
    {
        Environment.SetEnvironmentVariable(SaveCipherKey.EnvironmentVariable, env);
        if (file != null)
        {
            File.WriteAllText(Path.Combine(DataFolder.Path, SaveCipherKey.SettingsFileName), "{\"saveCipherKey\":\"" + file + "\"}");
        }

        // Comes after both sources are set, so that the next read sees them. The refusal message
        // is expected after the log is cleared below, so it must come from using the key, not from
        // this call.
        SaveCipherKey.Reload();
        Log.ClearMemory();
    }
}
