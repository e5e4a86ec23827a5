/*
 * Pins down the save format at each layer: the JSON text of the records, the cipher and the Base64
 * around it. One test reads and rewrites fixture files, one checks single records against their
 * exact text, and one sends a long string through the cipher and back. All of them work through
 * IOHelper without starting the store. A change in field order, number format or encryption shows
 * up here as a mismatch with saves already on disk.
 */
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class SaveFileFormatTests
{
    public SaveFileFormatTests() => EngineHarness.StartFresh();

    [Fact]
    public void Reads_a_save_made_by_openssl_and_writes_the_same_bytes_back()
    {
        // The fixtures come from make-fixtures.sh (openssl + base64), not from this code.
        Directory.CreateDirectory(SaveDir);
        File.Copy(Fixture("SystemData.sav"), SystemPath);
        File.Copy(Fixture("GameData.sav"), GamePath);

        // Read and written through the file layers alone: the store's start would mend the two-dish menu.
        var data = IOHelper.GetData<GameData>(GamePath);
        Assert.Equal("小鹿", data.roleName);
        Assert.Equal(new[] { ("三鲜蒸饺", 1, false, 2), ("炒面", 3, true, 0) }, data.playerMenu!.Select(d => (d.name!, d.price, d.isLock, d.curPhase)));
        Assert.Equal(GameState.onGame, data.gameState);
        Assert.Equal((-1.5f, 0.25f, 0f), (data.rolePos!.x, data.rolePos.y, data.rolePos.z));
        Assert.Equal(350f, data.roleRotate!.z);
        Assert.Equal("三鲜蒸饺", data.selectDishName);
        Assert.Equal((7, 33.3f, 120f, 3), (data.gold, data.makeTime, data.allTime, data.playGameTimes));
        Assert.Equal(new[] { "虾", "虾" }, data.listSkyFood);

        var system = IOHelper.GetData<SystemData>(SystemPath);
        // With the copied fixtures gone, the bytes compared below can only come from the new
        // writes.
        File.Delete(GamePath);
        File.Delete(SystemPath);
        IOHelper.SetData(GamePath, data);
        IOHelper.SetData(SystemPath, system);
        // The plain text is compared first, so a layout error shows as readable JSON and not as
        // differing Base64. The byte checks after it hold only if the same text and key give the
        // same output on every write.
        Assert.Equal(File.ReadAllText(Fixture("GameData.json")), Decipher(GamePath));
        Assert.Equal(File.ReadAllBytes(Fixture("GameData.sav")), File.ReadAllBytes(GamePath));
        Assert.Equal(File.ReadAllBytes(Fixture("SystemData.sav")), File.ReadAllBytes(SystemPath));
    }

    /// <summary>
    /// Whole floats keep a decimal part (60 becomes 60.0), others get the shortest digits that read
    /// back the same (a third becomes 0.33333334), and large or tiny ones get a capital E. Null
    /// fields are written out, the game state is stored as its number, and Chinese text is not
    /// escaped.
    /// </summary>
    public static TheoryData<object, string> Layouts => new()
    {
        { new POINT3(60f, 12.5f, 0.1f), "{\"x\":60.0,\"y\":12.5,\"z\":0.1}" },
        { new POINT3(-0.25f, 1e20f, 1.5e-7f), "{\"x\":-0.25,\"y\":1E+20,\"z\":1.5E-07}" },
        { new POINT3(33.3f, 1f / 3f, 16777216f), "{\"x\":33.3,\"y\":0.33333334,\"z\":16777216.0}" },
        { new Dish("韭菜煎饺", 2, true) { curPhase = 4 }, "{\"name\":\"韭菜煎饺\",\"price\":2,\"isLock\":true,\"curPhase\":4}" },
        { new Dish { name = "say \"hi\"\\\n" }, "{\"name\":\"say \\\"hi\\\"\\\\\\n\",\"price\":0,\"isLock\":false,\"curPhase\":0}" },
        { new SystemData(), "{\"DataVersion\":\"1.0\"}" },
        { new SystemData { DataVersion = null }, "{\"DataVersion\":null}" },
        {
            new GameData { playerMenu = null, listSkyFood = null, gameState = GameState.onGameFinished, roleScale = new POINT3(1, 1, 1) },
            "{\"roleName\":null,\"playerMenu\":null,\"gameState\":3,\"rolePos\":null,\"roleScale\":{\"x\":1.0,\"y\":1.0,\"z\":1.0},\"roleRotate\":null," +
            "\"selectDishName\":null,\"gold\":0,\"makeTime\":0.0,\"allTime\":0.0,\"playGameTimes\":0,\"listSkyFood\":null}"
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Records_serialise_in_the_save_layout_and_read_back(object record, string json)
    {
        // Checked as text both times: a field lost or altered while reading back would change the
        // second text. The record arrives as a plain object, so its runtime type tells the reader
        // what to build.
        Assert.Equal(json, IOHelper.SerializeObject(record));
        var back = IOHelper.DeserializeObject(json, record.GetType());
        Assert.Equal(json, IOHelper.SerializeObject(back!));
    }

    [Fact]
    public void Cipher_round_trip_is_standard_Base64_without_line_breaks()
    {
        // 200 characters of three UTF-8 bytes each give at least 800 Base64 characters, far past
        // the 76 at which line-wrapping encoders break.
        var longText = new string('豆', 200);
        var b64 = IOHelper.RijndaelEncrypt(longText, SaveCipherKey.DefaultKey);
        Assert.DoesNotContain('\n', b64);
        Assert.Equal(longText, IOHelper.RijndaelDecrypt(b64, SaveCipherKey.DefaultKey));
        // A key of the wrong length is refused here with an exception; falling back to the default
        // is left to SaveCipherKey.
        Assert.Throws<ArgumentException>(() => IOHelper.RijndaelEncrypt("x", "short"));
    }
}
