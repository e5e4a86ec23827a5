using System.Runtime.InteropServices;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Asks the X server for a connection before raylib does: without one, raylib's window set-up ends the process
/// in native code, where nothing can report why.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display (DISPLAY is not set)";
        }

        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
            {
                return $"the X server {display} refused the connection or is not running";
            }

            XCloseDisplay(connection);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: let the window library try on its own.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
