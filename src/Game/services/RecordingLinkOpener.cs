using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>The opener of headless runs and tests: it keeps the links instead of starting a browser.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri link)
    {
        opened.Add(link);
        Log.Info("link (not opened without a window): " + link.AbsoluteUri);
    }
}
