using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>Scene data of the speaker button that says the last prompt again; every phase scene and small game has one beside its pause.</summary>
public static class SpeakerButtonSetup
{
    public const string ObjectName = "SpeakerButton";

    /// <summary>A speaker of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/> (centre anchors).</summary>
    public static VoiceReplayButton Add(SceneObject parent, Vector2 position, float size)
    {
        var button = SceneKit.Button(parent, ObjectName, FlowUiArt.SpeakerButtonOff, position, new Vector2(size, size));
        return Wire(button);
    }

    /// <summary>A speaker in the top-right corner, <paramref name="right"/> pixels in from the edge and <paramref name="top"/> down.</summary>
    public static VoiceReplayButton AddTopRight(SceneObject parent, float right, float top, float size)
    {
        var button = SceneKit.Button(parent, ObjectName, FlowUiArt.SpeakerButtonOff, Vector2.Zero, new Vector2(size, size));
        button.RectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-right, -top), new Vector2(size, size));
        return Wire(button);
    }

    private static VoiceReplayButton Wire(Button button)
    {
        var speaker = button.SceneObject.AddComponent<VoiceReplayButton>();
        speaker.button = button;
        speaker.icon = button.GetComponent<Image>();
        speaker.spriteOn = ArtCatalog.GetSprite(FlowUiArt.SpeakerButton);
        speaker.spriteOff = ArtCatalog.GetSprite(FlowUiArt.SpeakerButtonOff);
        return speaker;
    }
}
