using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// The vertical heat gauge with its plus and minus buttons. The buttons change the heat only while the cooking
/// controller waits at a heat stop.
/// </summary>
public class CookDumpling_FireProgress : Singleton<CookDumpling_FireProgress>
{
    public Image? img;
    public int maxFireSize = 5;
    public int fireSize = 1;

    private CroppedBar? bar;

    public int GetFireSize() => fireSize;

    protected override void OnFirstFrame()
    {
        fireSize = 1;
        if (img != null)
        {
            bar = new CroppedBar(img);
        }

        Draw();
    }

    /// <summary>The plus button.</summary>
    public void AddFire() => Change(+1, NotificationNames.ADD_FIRE);

    /// <summary>The minus button.</summary>
    public void ReduceFire() => Change(-1, NotificationNames.REDUCE_FIRE);

    private void Change(int step, string notification)
    {
        AudioManager.Instance.PlayEffect("按钮2");
        var controller = CookDumpling_WorkProgress.Instance;
        if (!controller.IsWait())
        {
            return;
        }

        var before = fireSize;
        fireSize = Math.Clamp(fireSize + step, 0, maxFireSize);
        Draw();
        controller.FireSize(fireSize);

        // at a bound the heat did not change, so the flame must not either
        if (fireSize != before)
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(notification, SceneObject));
        }
    }

    private void Draw()
    {
        if (bar != null && maxFireSize > 0)
        {
            bar.ShowHeight(bar.TextureHeight * fireSize / maxFireSize);
        }
    }
}
