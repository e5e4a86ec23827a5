using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Keeps one touch area's colliders at assist mode's pick scale, marking again only when the area or the
/// preference changed, so a tool can call it every frame without walking its colliders each time.
/// </summary>
public sealed class TouchAreaMark
{
    private SceneObject? area;
    private float scale;

    public void Keep(SceneObject? touchArea, bool withChildren = false)
    {
        var now = AssistMode.HitAreaScale;
        if (ReferenceEquals(touchArea, area) && now == scale)
        {
            return;
        }

        AssistMode.MarkTouchArea(touchArea, withChildren);
        area = touchArea;
        scale = now;
    }
}
