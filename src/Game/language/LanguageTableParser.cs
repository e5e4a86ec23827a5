using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.language;

/// <summary>
/// Reads a "key=text" table. Lines end at line feeds only, so a carriage return stays on the text; nothing is
/// trimmed. A line with no "=" or a key seen before is left out with one log line naming the table and line.
/// </summary>
internal static class LanguageTableParser
{
    /// <summary>Largest table read, in characters; the rest of a bigger file is left out with one log line.</summary>
    public const int MaxTableChars = 8 * 1024 * 1024;

    /// <summary>Longest text kept for one key; a longer one is cut with a log line.</summary>
    public const int MaxTextChars = 1000;

    /// <summary>Log lines about one table's faults; beyond this only a count is logged.</summary>
    public const int MaxWarnings = 20;

    public static Dictionary<string, string> Parse(string tableName, string? content)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (content == null)
        {
            return table;
        }

        if (content.Length > MaxTableChars)
        {
            Log.Warning($"language table {tableName} holds {content.Length} characters, over the cap of {MaxTableChars}; the rest is left out");
            content = content[..MaxTableChars];
        }

        if (content.Length == 0)
        {
            Log.Warning($"language table {tableName} is empty");
        }

        else if (!content.EndsWith('\n'))
        {
            // Every table is written line by line; one that stops mid-line was cut short.
            Log.Warning($"language table {tableName} ends in the middle of a line; it may have been cut short");
        }

        var warnings = 0;
        void Warn(string message)
        {
            if (++warnings <= MaxWarnings)
            {
                Log.Warning(message);
            }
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
                Warn($"language table {tableName}, line {i + 1}: no \"=\", line skipped");
                continue;
            }

            var text = parts[1];
            if (text.Length > MaxTextChars)
            {
                Warn($"language table {tableName}, line {i + 1}: text of {text.Length} characters cut to {MaxTextChars}");
                text = text[..MaxTextChars];
            }

            if (!table.TryAdd(parts[0], text))
            {
                Warn($"language table {tableName}, line {i + 1}: key \"{Log.Escape(parts[0], 60)}\" repeated, line skipped");
            }
        }

        if (warnings > MaxWarnings)
        {
            Log.Warning($"language table {tableName}: {warnings - MaxWarnings} more faulty lines not listed");
        }

        return table;
    }
}
