using System.Diagnostics;
using System.Globalization;

namespace AnimalDiner.App;

/// <summary>
/// Runs this executable again as one measurement of a bench, in a process of its own (so each figure, memory
/// above all, is that run's alone), and reads back the line of figures it prints: "bench-result key=value ...".
/// </summary>
internal static class BenchProcess
{
    public const string ResultPrefix = "bench-result";

    /// <summary>Starts the child; <paramref name="launched"/> is the monotonic clock just before the start.</summary>
    public static Dictionary<string, string>? Run(IEnumerable<string> args, TimeSpan timeout, out long launched, out string error)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath ?? "animal-diner")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        launched = Stopwatch.GetTimestamp();
        using var p = Process.Start(info) ?? throw new InvalidOperationException("the bench could not start itself");
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            error = $"timed out after {timeout.TotalSeconds:F0} s";
            return null;
        }

        var line = stdout.Result.Split('\n').LastOrDefault(l => l.StartsWith(ResultPrefix, StringComparison.Ordinal));
        if (line == null || p.ExitCode != 0)
        {
            var tail = string.Join(" | ", (stdout.Result + stderr.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)).TakeLast(3));
            error = $"exit {p.ExitCode}: {tail}";
            return null;
        }

        error = string.Empty;
        return line[ResultPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(kv => kv.Split('=', 2))
            .Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => kv[1]);
    }

    /// <summary>Prints the line <see cref="Run"/> reads; values must hold no spaces.</summary>
    public static void Print(params (string Key, object Value)[] figures) =>
        Console.WriteLine(ResultPrefix + " " + string.Join(' ', figures.Select(f => f.Key + "=" + Format(f.Value))));

    public static double Number(this Dictionary<string, string> figures, string key) =>
        figures.TryGetValue(key, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : double.NaN;

    private static string Format(object v) => v switch
    {
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => (v.ToString() ?? string.Empty).Replace(' ', '_'),
    };
}
