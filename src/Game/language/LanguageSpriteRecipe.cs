using System.Text.Json;

namespace AnimalDiner.Game.language;

/// <summary>
/// A language image as its recipe file describes it: what kind of picture, its text (may hold line breaks),
/// the fill or text colour and the size in pixels.
/// </summary>
public sealed record LanguageSpriteRecipe(string Kind, string Text, string? Color, int Width, int Height)
{
    public static readonly string[] Kinds = { "label", "title", "banner", "button" };

    /// <summary>Reads a recipe file's JSON; null (with the reason) when it is not a usable recipe.</summary>
    public static LanguageSpriteRecipe? Parse(string json, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var kind = root.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
            var text = root.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            if (Array.IndexOf(Kinds, kind) < 0 || text.Length == 0)
            {
                problem = $"kind \"{kind}\" or text missing";
                return null;
            }

            var color = root.TryGetProperty("color", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString() : null;
            var (defW, defH) = kind switch
            {
                "label" => (320, 72),
                "title" => (480, 140),
                "banner" => (720, 240),
                _ => (240, 96),
            };
            var width = Size(root, "width", defW);
            var height = Size(root, "height", defH);
            return new LanguageSpriteRecipe(kind, text, color, width, height);
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static int Size(JsonElement root, string name, int fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n is > 0 and <= 4096 ? n : fallback;
}
