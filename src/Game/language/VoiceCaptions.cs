using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.language;

/// <summary>
/// The Chinese caption of each voice: the line as spoken, from the voice list next to the clips. A voice the
/// list does not know is captioned by its clip name, which is the spoken line for every recorded prompt.
/// </summary>
public static class VoiceCaptions
{
    public const string ListPath = "Audio/voices.tsv";

    private static Dictionary<string, string>? lines;

    public static string Chinese(string voiceName)
    {
        lines ??= Load();
        return lines.TryGetValue(voiceName, out var text) ? text : voiceName;
    }

    private static Dictionary<string, string> Load()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var content = Resources.LoadText(ListPath);
        if (content == null)
        {
            return table;
        }

        // header line, then name <TAB> text <TAB> source
        foreach (var line in content.Split('\n').Skip(1))
        {
            var cols = line.TrimEnd('\r').Split('\t');
            if (cols.Length >= 2 && cols[0].Length > 0)
            {
                table.TryAdd(cols[0], cols[1]);
            }
        }

        return table;
    }
}
