using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>Entry of the wrapping scene: says what to do.</summary>
public class MakePineapple_Enter : Component
{
    public const string Voice = "按照提示操作，包凤梨酥";

    protected override void OnFirstFrame() => VoiceManager.Instance?.PlayVoices(Voice);
}
