using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>The camera's colour for the level, and the end of its shake.</summary>
public class CameraShake : Component
{
    public Color[] colors = Array.Empty<Color>();

    private Camera? cam;

    protected override void OnCreated() => cam = SceneObject.GetComponent<Camera>();

    protected override void OnFrame()
    {
        if (cam != null && colors.Length > 0)
        {
            cam.BackgroundColor = colors[((Prefs.GetInt(PillPrefs.Level, 1) % colors.Length) + colors.Length) % colors.Length];
        }
    }

    /// <summary>Called by the shake clip when it ends.</summary>
    public void ReturnToDefault() => SceneObject.GetComponent<Animator>()?.SetBool("move", false);
}
