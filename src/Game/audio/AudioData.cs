using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.audio;

/// <summary>
/// One pool entry: a scene object with its sound source. Free while the object is inactive, busy while
/// active; the object bears the name of the clip it last played.
/// </summary>
public readonly record struct AudioData(SceneObject obj, AudioSource audio);
