using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Core;

public class AllocationSitesTests
{
    [Fact]
    public void Bytes_are_charged_to_the_component_whose_callback_was_running()
    {
        var host = EngineHarness.StartFresh();
        var obj = new SceneObject("allocating");
        var spender = obj.AddComponent<Spender>();
        obj.AddComponent<Caller>().Target = spender;
        host.Frames(3);

        AllocationSites.Start();
        host.Frames(10);
        var sites = AllocationSites.Stop();
        Assert.False(AllocationSites.Enabled);

        // 10 frames of a 1000-byte array in each callback: the caller's late frame pays for the array it asked
        // the spender for, and nothing is left over for the loop itself.
        Assert.InRange(sites.Single(s => s.Site == typeof(Spender).FullName).Bytes, 10 * 1000, 10 * 1100);
        Assert.InRange(sites.Single(s => s.Site == typeof(Caller).FullName).Bytes, 10 * 1000, 10 * 1100);
        Assert.DoesNotContain(sites, s => s.Site == AllocationSites.FrameLoop);
    }

    private sealed class Spender : Component
    {
        public byte[] Last { get; private set; } = Array.Empty<byte>();

        public void Spend() => Last = new byte[1000];

        protected internal override void OnFrame() => Spend();
    }

    private sealed class Caller : Component
    {
        public Spender? Target { get; set; }

        protected internal override void OnLateFrame() => Target?.Spend();
    }
}
