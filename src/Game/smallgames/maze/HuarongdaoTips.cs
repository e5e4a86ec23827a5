using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>The first-run lesson: lights the first hint position and sweeps an arrow across it until the level ends.</summary>
public class HuarongdaoTips : Singleton<HuarongdaoTips>
{
    public const string RunKey = "runHuarongdao";

    public Text? textTips;
    public bool firstRun;
    public SceneObject[] objDests = Array.Empty<SceneObject>();
    public int curIndex;

    /// <summary>Half the sweep of the direction arrow, world units either side of the hint position.</summary>
    public const float SweepHalf = 5.4f;

    public void CloseTips()
    {
        LightPos.Instance.Close();
        TipsFinger.Instance.Close();
        TipsDirection.Instance.Close();
        if (textTips != null)
        {
            textTips.Enabled = false;
        }

        firstRun = true;
        Prefs.SetString(RunKey, "true");
        Prefs.Save();
    }

    protected override void OnFirstFrame()
    {
        Log.Info("检测是否第一次运行华容道");
        if (Prefs.HasKey(RunKey))
        {
            Log.Info("并不是第一次运行，关闭提示脚本");
            CloseTips();
            return;
        }

        Log.Info("是第一次运行，启动教学");
        Log.Info("拖动寿司上下左右移动");
        firstRun = true;
        if (curIndex < 0 || curIndex >= objDests.Length)
        {
            return;
        }

        var at = objDests[curIndex].Transform.Position;
        var p = new Vector2(at.X, at.Y);
        LightPos.Instance.Show(p);
        TipsDirection.Instance.Show(new Vector2(p.X - SweepHalf, p.Y), new Vector2(p.X + SweepHalf, p.Y));
    }
}
