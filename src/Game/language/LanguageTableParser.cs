using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.language;

/// <summary>
/// Reads a "key=text" table. Lines end at line feeds only, so a carriage return stays on the text; nothing is
/// trimmed. A line with no "=" or a key seen before is left out with one log line naming the table and line.
/// </summary>
internal static class LanguageTableParser
{
    public static Dictionary<string, string> Parse(string tableName, string? content)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (content == null)
        {
            return table;
        }

        var lines = content.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];

            // a blank line of a CR LF file is just its carriage return
            if (line.Length == 0 || line == "\r")
            {
                continue;
            }

            var parts = line.Split('=');
            if (parts.Length < 2)
            {
                Log.Warning($"language table {tableName}, line {i + 1}: no \"=\", line skipped");
                continue;
            }

            if (!table.TryAdd(parts[0], parts[1]))
            {
                Log.Warning($"language table {tableName}, line {i + 1}: key \"{parts[0]}\" repeated, line skipped");
            }
        }

        return table;
    }
}
