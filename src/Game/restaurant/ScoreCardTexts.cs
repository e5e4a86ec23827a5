/*
 * Compile-time Chinese strings that serve as lookup keys, so editing one also changes the key its
 * translations are looked up by.
 */
namespace AnimalDiner.Game.restaurant;

/// <summary>Language keys of the score card's texts.</summary>
public static class ScoreCardTexts
{
    public const string Title = "成绩单";
    public const string Step = "步骤";
    public const string Time = "用时";
    public const string Par = "目标";
    public const string Total = "总用时";
    public const string NewBest = "新纪录";
    public const string Rule = "金币用时";
    public const string NotCounted = "用时不计入评价";
    public const string Collect = "收金币";
}
