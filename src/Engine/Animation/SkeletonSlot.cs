using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A slot of a built skeleton: a scene object named like the slot under its bone's object, showing one of
/// its displays. Animations set its display and colour unless it was taken out of their control
/// (<see cref="DisplayController"/> set).
/// </summary>
public sealed class SkeletonSlot
{
    private readonly Sprite?[] sprites;
    private readonly bool[] resolved;
    private int displayIndex;
    private Color color;

    internal SkeletonSlot(SlotData data, SceneObject obj, int drawIndex)
    {
        Data = data;
        SceneObject = obj;
        DrawIndex = drawIndex;
        displayIndex = data.DisplayIndex;
        color = data.Color;
        sprites = new Sprite?[data.Displays.Count];
        resolved = new bool[data.Displays.Count];
        Renderer = obj.AddComponent<SpriteRenderer>();
    }

    /// <summary>Draws the current display; hidden (disabled) while no display shows.</summary>
    public SpriteRenderer Renderer { get; }

    public string Name => Data.Name;

    /// <summary>The skeleton this slot belongs to.</summary>
    public SkeletalAnimation? Owner { get; internal init; }

    public SlotData Data { get; }

    public SceneObject SceneObject { get; }

    /// <summary>Position in the skeleton's draw order (0 at the back).</summary>
    public int DrawIndex { get; }

    /// <summary>The shown display, −1 for none.</summary>
    public int DisplayIndex
    {
        get => displayIndex;
        set
        {
            displayIndex = value;
            Refresh();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Refresh();
        }
    }

    /// <summary>Null while animations drive this slot; any name (e.g. "不受控制") takes it out of their control.</summary>
    public string? DisplayController { get; set; }

    public bool IsUnderAnimationControl => DisplayController == null;

    public SlotDisplayData? CurrentDisplay => displayIndex >= 0 && displayIndex < Data.Displays.Count ? Data.Displays[displayIndex] : null;

    internal void SetAnimated(int index, Color tint)
    {
        if (index == displayIndex && tint == color)
        {
            return;
        }

        displayIndex = index;
        color = tint;
        Refresh();
    }

    internal void Refresh()
    {
        var display = CurrentDisplay;
        if (display != null)
        {
            var t = SceneObject.Transform;
            t.LocalPosition = new System.Numerics.Vector3(display.Offset, t.LocalPosition.Z);
            t.LocalRotation = display.Rotation;
            t.LocalScale = new System.Numerics.Vector3(display.Scale, 1f);
        }

        Renderer.Sprite = display == null ? null : SpriteOf(displayIndex);
        Renderer.Enabled = Renderer.Sprite != null;
        Renderer.Color = color;
        if (Owner != null)
        {
            Renderer.SortingOrder = Owner.SortingOrder;
            Renderer.SortingLayerName = Owner.SortingLayerName;
        }
    }

    // sprites come from the art catalog on first show; a missing one is logged there once and stays empty
    private Sprite? SpriteOf(int index)
    {
        if (!resolved[index])
        {
            resolved[index] = true;
            var d = Data.Displays[index];
            sprites[index] = d.Sprite ?? ArtCatalog.GetSprite(d.SpriteName);
        }

        return sprites[index];
    }
}
