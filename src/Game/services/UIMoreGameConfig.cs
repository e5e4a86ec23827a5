using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>Reads the promoted-app list once and hands out the same list afterwards.</summary>
public sealed class UIMoreGameConfig : Singleton<UIMoreGameConfig>
{
    public enum Config
    {
        Oppo = 0,
        Vivo = 1,
        XiaoMi = 2,
    }

    public Config CurrentConfig = Config.XiaoMi;
    public string _configPath = string.Empty;
    public List<SpreadUINode>? _spreadUIList;

    /// <summary>The list; a missing or broken resource gives an empty list and a log line instead of a crash.</summary>
    public List<SpreadUINode> SpreadUIList
    {
        get
        {
            if (_spreadUIList == null)
            {
                _configPath = "Config/Vivo/SpreadUIConfig";
                _spreadUIList = Load(_configPath);
            }

            return _spreadUIList;
        }
    }

    /// <summary>Loads a list resource; entries without a name, package or icon are dropped with a log line.</summary>
    public static List<SpreadUINode> Load(string path)
    {
        SpreadUIData? data;
        try
        {
            data = ConfigManagerByJson.AnalysisJson<SpreadUIData>(path);
        }
        catch (InvalidDataException ex)
        {
            Log.Error(ex.Message + " (" + path + ")");
            return new List<SpreadUINode>();
        }

        if (data?.SpreadUIList is not { Count: > 0 })
        {
            Log.Error($"config {path} holds no SpreadUIList entries; no games are promoted");
        }

        var list = new List<SpreadUINode>();
        foreach (var node in data?.SpreadUIList ?? new List<SpreadUINode>())
        {
            if (node == null || string.IsNullOrEmpty(node.Name) || string.IsNullOrEmpty(node.Packname) || string.IsNullOrEmpty(node.Sprite))
            {
                Log.Error("推广列表条目不完整，已跳过：" + (node?.Name ?? "null"));
                continue;
            }

            list.Add(node);
        }

        return list;
    }
}
