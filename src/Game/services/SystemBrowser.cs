using System.Diagnostics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>
/// Hands a validated link to the desktop's opener. The link is passed as one argument and no shell is involved,
/// so nothing in it can be read as a command or a switch.
/// </summary>
public sealed class SystemBrowser : ILinkOpener
{
    public void Open(Uri link)
    {
        if (!SafeLink.IsAllowed(link))
        {
            Log.Error("refused to open link: " + Log.Escape(link.OriginalString));
            return;
        }

        var psi = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32.exe";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            psi.FileName = "open";
        }
        else
        {
            psi.FileName = "xdg-open";
        }

        psi.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            using var process = Process.Start(psi);
            Log.Info("opened link: " + link.AbsoluteUri);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open link {link.AbsoluteUri}: {ex.Message}");
        }
    }
}
