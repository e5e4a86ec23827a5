using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.settings;

/// <summary>What <see cref="SettingsPanel.Build"/> made, for scenes that wire more to it and for tests.</summary>
public sealed record SettingsPanelParts(
    SpreadUI Sound,
    UI_LanguageMgr Language,
    SceneObject Panel,
    SceneObject Mask,
    Button Open,
    Button Close);
