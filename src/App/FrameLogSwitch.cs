using AnimalDiner.Engine.RaylibBackend;

namespace AnimalDiner.App;

/// <summary>The <c>--frame-log FILE</c> switch: logs a window run's frames and reports the slow ones when it ends.</summary>
internal sealed class FrameLogSwitch : IDisposable
{
    private readonly FrameLog? log;
    private readonly string? file;

    private FrameLogSwitch(RaylibHost host, string? file)
    {
        this.file = file;
        if (file != null)
        {
            log = new FrameLog();
            host.FrameLog = log;
        }
    }

    public static FrameLogSwitch Attach(RaylibHost host, string? file) => new(host, file);

    public void Dispose()
    {
        if (log == null || file == null)
        {
            return;
        }

        log.Write(file);
        Console.WriteLine(log.Summary());
        Console.WriteLine($"frame log: {Path.GetFullPath(file)}");
    }
}
