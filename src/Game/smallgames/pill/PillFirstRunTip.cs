using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// Until the player has once gone back from the pill game, its first level shows a pressing finger on the
/// launch pad and how to shoot, from the first loaded pill until the first press.
/// </summary>
public class PillFirstRunTip : Component
{
    public Tips_Touch? tips;
    public Vector2 pressAt;
    public SceneObject? bubble;
    public bool shown;
    public bool done;

    public static bool Wanted => !Prefs.HasKey(PillPrefs.FirstRun) && (Prefs.GetInt(PillPrefs.Level, 1) == 1 || Prefs.GetInt(PillPrefs.PlayTimes, 0) == 0);

    protected override void OnFirstFrame() => done = !Wanted;

    protected override void OnFrame()
    {
        var game = Game.Instance();
        if (done || game == null)
        {
            return;
        }

        if (!shown && game.gameState == SmallGameState.immobile && game.canTouch)
        {
            shown = true;
            tips?.ShowFinger2(pressAt, new Vector2(0.3f, -0.2f));
            bubble?.SetActive(true);
        }
        else if (shown && game.gameState != SmallGameState.immobile)
        {
            done = true;
            tips?.Close();
            bubble?.SetActive(false);
        }
    }
}
