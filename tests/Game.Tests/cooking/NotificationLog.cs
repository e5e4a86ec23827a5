using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking;

/// <summary>Records, in order and with the frame they came in, every post of the named notifications.</summary>
internal sealed class NotificationLog
{
    public NotificationLog(params string[] names)
    {
        foreach (var name in names)
        {
            ChineseFoodNotificationCenter.GetInstance().RegisterObserver(name, e => Posts.Add((e.Type, e.Sender, Engine.Core.Time.FrameCount)));
        }
    }

    public List<(string Name, object? Sender, int Frame)> Posts { get; } = new();

    public IEnumerable<string> Names => Posts.Select(p => p.Name);

    public int Count(string name) => Posts.Count(p => p.Name == name);
}
