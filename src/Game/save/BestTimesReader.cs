/*
 * Turns an enciphered best-times file into a record plus a list of the entries it refused. Read
 * takes the text from a pending write or the disk, decodes, deciphers and parses it, then hands
 * the JSON root to the dish and meal readers, which share the phase reader and one list of dropped
 * places. The failures it catches come back as a Result with a null Record and a reason. BestTimes
 * acts on that Result: dropped entries make it copy and rewrite the file, a null Record sends it
 * to the backup.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.save;

/// <summary>
/// Reads a best-times file entry by entry, without writing anything: a value that does not fit costs only
/// itself (a dish without a name, a time that is not a positive number), and is named in the result.
/// </summary>
internal static class BestTimesReader
{
    /// <summary>Longest dish or phase name kept; real ones are a few characters.</summary>
    public const int MaxNameLength = 64;

    /// <summary>Most dishes and most phases per dish kept; the game has six dishes of at most seven phases.</summary>
    public const int MaxDishes = 64;
    /// <summary>
    /// Limits the phases of the meal in progress as well as those of a dish.
    /// </summary>
    public const int MaxPhases = 32;

    /// <summary>Longest time kept, in seconds (a hundred hours); anything longer is damage.</summary>
    public const float MaxSeconds = 360000f;

    /// <summary>
    /// Throwing on invalid bytes makes damaged text fail the read instead of slipping through as
    /// replacement characters.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>What a file held: the record (null when nothing could be read), what was dropped, and why it failed.</summary>
    internal sealed record Result(BestTimesData? Record, IReadOnlyList<string> Dropped, string Reason, bool WrongKey);

    /// <summary>
    /// Null, empty and 65 characters fail; 1 to 64 pass.
    /// </summary>
    public static bool IsName(string? name) => name is { Length: > 0 and <= MaxNameLength };

    /// <summary>
    /// Zero, negatives, NaN and infinity fail; exactly 360000 passes.
    /// </summary>
    public static bool IsSeconds(float seconds) => float.IsFinite(seconds) && seconds > 0f && seconds <= MaxSeconds;

    public static Result Read(string path)
    {
        var pending = BackgroundWrites.TryPending(path, out var written);
        if (!pending && !File.Exists(path))
        {
            return Unreadable("missing");
        }

        string text;
        byte[] cipher;
        try
        {
            // A save still on its way to the disk is read as the file will hold it.
            var length = pending ? written.Length : new FileInfo(path).Length;
            // Checked before the text is loaded, so an oversized file is never read into memory.
            if (length > IOHelper.MaxFileBytes)
            {
                return Unreadable($"file of {length} bytes, over the {IOHelper.MaxFileBytes}-byte cap");
            }

            text = pending ? Utf8.GetString(written) : File.ReadAllText(path, Utf8);
            // Malformed Base64 fails here as plain damage, and the byte count is needed below to
            // judge whether the key is at fault.
            cipher = Convert.FromBase64String(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return Unreadable(ex.GetType().Name + ": " + ex.Message);
        }

        JsonObject? root;
        try
        {
            var json = IOHelper.RijndaelDecrypt(text, SaveCipherKey.Current);
            // A root that is an array or a plain value becomes null here and is refused below;
            // nesting deeper than 32 raises JsonException.
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { MaxDepth = 32 }) as JsonObject;
        }
        catch (Exception ex) when (ex is CryptographicException or ArgumentException)
        {
            // Whole 16-byte blocks that will not decipher point to another key: 32 bytes sets the
            // flag, while 30 bytes means a cut-off file. BestTimes picks the name for the
            // set-aside file by this flag.
            return Unreadable(ex.GetType().Name + ": " + ex.Message, wrongKey: cipher.Length > 0 && cipher.Length % 16 == 0);
        }
        catch (JsonException ex)
        {
            return Unreadable("JsonException: " + ex.Message);
        }

        if (root == null)
        {
            return Unreadable("no JSON object");
        }

        var dropped = new List<string>();
        var record = new BestTimesData { dishes = ReadDishes(root["dishes"], dropped), meal = ReadMeal(root, dropped) };
        return new Result(record, dropped, string.Empty, false);
    }

    private static Result Unreadable(string reason, bool wrongKey = false) => new(null, Array.Empty<string>(), reason, wrongKey);

    private static List<DishBest> ReadDishes(JsonNode? node, List<string> dropped)
    {
        var dishes = new List<DishBest>();
        // A missing or null list is simply empty; only a value of another type counts as dropped.
        if (node is not JsonArray array)
        {
            if (node != null)
            {
                dropped.Add("dishes");
            }

            return dishes;
        }

        for (var i = 0; i < array.Count; i++)
        {
            var where = $"dishes[{i}]";
            if (array[i] is not JsonObject entry || Name(entry["name"]) is not { } name)
            {
                dropped.Add(where);
                continue;
            }

            // The first entry of a name wins, and the cap counts dishes kept so far, not array
            // positions.
            if (dishes.Count >= MaxDishes || dishes.Any(d => d.name == name))
            {
                dropped.Add(where + " (" + (dishes.Count >= MaxDishes ? "over the cap" : "repeated") + ")");
                continue;
            }

            var dish = new DishBest { name = name };
            if (entry["cooked"] is { } cooked)
            {
                if (Integer(cooked) is { } count)
                {
                    dish.cooked = count;
                }
                else
                {
                    dropped.Add(where + ".cooked");
                }
            }

            // A null best means none was recorded, so it is not reported; an unfit one is dropped
            // while the dish stays.
            if (entry["best"] is { } best)
            {
                dish.best = Seconds(best);
                if (dish.best == null)
                {
                    dropped.Add(where + ".best");
                }
            }

            dish.phases = ReadPhases(entry["phases"], where, dropped);
            dishes.Add(dish);
        }

        return dishes;
    }

    private static MealTimes? ReadMeal(JsonObject root, List<string> dropped)
    {
        var node = root["meal"];
        if (node == null)
        {
            return null;
        }

        // Without a usable dish name the phases belong to nothing, so the whole meal goes.
        if (node is not JsonObject meal || Name(meal["dish"]) is not { } dish)
        {
            dropped.Add("meal");
            return null;
        }

        return new MealTimes { dish = dish, phases = ReadPhases(meal["phases"], "meal", dropped) };
    }

    private static List<PhaseTime> ReadPhases(JsonNode? node, string owner, List<string> dropped)
    {
        var phases = new List<PhaseTime>();
        if (node is not JsonArray array)
        {
            if (node != null)
            {
                dropped.Add(owner + ".phases");
            }

            return phases;
        }

        for (var i = 0; i < array.Count; i++)
        {
            // Name, time, cap and repeats are tested together, so any failure is listed by
            // position alone, such as dishes[2].phases[0].
            if (array[i] is JsonObject entry && Name(entry["name"]) is { } name && Seconds(entry["seconds"]) is { } seconds
                && phases.Count < MaxPhases && phases.All(p => p.name != name))
            {
                phases.Add(new PhaseTime(name, seconds));
            }
            else
            {
                dropped.Add($"{owner}.phases[{i}]");
            }
        }

        return phases;
    }

    /// <summary>
    /// The kind is checked first because GetValue would throw on a number or boolean.
    /// </summary>
    private static string? Name(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() is var s && IsName(s) ? s : null;

    /// <summary>
    /// Range-checked after narrowing to float: 1e300 becomes infinity and 1e-60 becomes zero, and
    /// both are refused.
    /// </summary>
    private static float? Seconds(JsonNode? node) =>
        Number(node) is { } d && IsSeconds((float)d) ? (float)d : null;

    /// <summary>
    /// Bounds are tested before the cast so it cannot overflow: 3.0 gives 3, while 3.5, -1 and
    /// 2147483648 give null.
    /// </summary>
    private static int? Integer(JsonNode? node) =>
        Number(node) is { } d && d >= 0 && d <= int.MaxValue && Math.Floor(d) == d ? (int)d : null;

    private static double? Number(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && double.IsFinite(d) ? d : null;
}
