using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.demos;

/// <summary>Opens a showcase scene's panel shortly after the scene starts (and again, if asked).</summary>
internal sealed class DemoStarter : Component
{
    public Action? Start;
    public float Repeat;

    protected override void OnFirstFrame()
    {
        if (Repeat > 0f)
        {
            InvokeRepeating(() => Start?.Invoke(), 0.3f, Repeat);
        }
        else
        {
            Invoke(() => Start?.Invoke(), 0.3f);
        }
    }
}
