namespace AnimalDiner.Game.audio;

/// <summary>
/// Which voices are prompts: the lines that tell the player what to do, the ones the speaker button says again.
/// Everything else the voice player speaks is listed here as not a prompt: the customer's laughs, praise and
/// munching, greetings, dish and phase titles, a cry at a mistake and the promotion lines. A new voice counts as
/// a prompt unless it is added here.
/// </summary>
public static class VoicePrompts
{
    private static readonly HashSet<string> NotPrompts = new(StringComparer.Ordinal)
    {
        // the customer
        "欢迎光临", "哈哈哈哈", "真好吃", "太好吃啦", "味道真棒", "xxx(吃东西声音)",

        // dish names on the menu book, and the chopping phase's title before its instruction
        "三鲜蒸饺", "韭菜煎饺", "炒面", "凤梨酥", "豆腐", "炸虾", "剁馅料",

        // a cry at a mistake, not an instruction
        "哎呀芹菜撞到刀柄了",

        // promotion and rating pop-ups
        "点击这里还有更多好玩的", "点击这里还有好玩的游戏哦", "可以给我们五个星星支持吗",
    };

    public static bool IsPrompt(string voiceName) => !NotPrompts.Contains(voiceName);
}
