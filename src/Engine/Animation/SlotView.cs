namespace AnimalDiner.Engine.Animation;

/// <summary>Shows a slot's current display on its renderer.</summary>
internal static class SlotView
{
    public static void Apply(SkeletonSlot slot)
    {
        _ = slot;
    }
}
