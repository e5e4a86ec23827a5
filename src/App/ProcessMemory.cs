using System.Globalization;

namespace AnimalDiner.App;

/// <summary>The process's resident memory as Linux reports it (/proc/self/status); 0 where it cannot be read.</summary>
internal static class ProcessMemory
{
    /// <summary>The most resident memory the process has held so far, in bytes.</summary>
    public static long PeakRssBytes() => Read("VmHWM:");

    public static long RssBytes() => Read("VmRSS:");

    private static long Read(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    var kb = line[field.Length..].Trim().Split(' ')[0];
                    return long.Parse(kb, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }
}
