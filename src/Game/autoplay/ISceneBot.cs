namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Knows how a person finishes one scene. <see cref="Play"/> yields one pointer step per frame; it may wait on
/// scene state through <see cref="BotContext.WaitUntil"/>, which fails loudly when the scene does not progress.
/// A bot class needs a public parameterless constructor and a <see cref="SceneBotAttribute"/>.
/// </summary>
public interface ISceneBot
{
    IEnumerable<PointerStep> Play(BotContext ctx);
}
