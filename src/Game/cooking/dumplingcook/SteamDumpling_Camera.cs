/*
 * Runs the fog as a one-way sequence held in state. OPEN_FIRE moves it from idle to open and
 * blocks the buttons, OnFrame then raises the sprite's alpha until it is opaque and moves on to
 * wait, and FOG_REMOVE destroys the fog object and frees the buttons. Nothing here sets state back
 * to idle, so the fade runs once per instance.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// Steam fog of the steamer: once the fire is lit the fog sprite fades in over 1 s, then the wipe-able fog
/// object replaces it; the buttons stay blocked until the fog is wiped away ("FOG_REMOVE").
/// </summary>
public class SteamDumpling_Camera : Component
{
    public enum State
    {
        idle = 0,
        open = 1,
        wait = 2,
    }

    public SceneObject? objBanButton;
    public SceneObject? objShader;
    public SpriteRenderer? sr;
    public State state = State.idle;

    private EventListenerDelegate? onOpenFire;
    private EventListenerDelegate? onFogRemove;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        onOpenFire = _ => OpenFire();
        onFogRemove = _ => RemoveFog();
        Center.RegisterObserver(NotificationNames.OPEN_FIRE, onOpenFire);
        Center.RegisterObserver(NotificationNames.FOG_REMOVE, onFogRemove);
    }

    protected override void OnFrame()
    {
        if (state != State.open || sr == null)
        {
            return;
        }

        // Adds 1 alpha per second from whatever the sprite starts with: from 0.25 the fade takes
        // 0.75 s.
        var alpha = sr.Color.A + Time.DeltaTime;
        sr.Color = sr.Color.WithAlpha(Math.Min(alpha, 1f));
        // Tests the unclamped sum: 0.99 plus a 0.02 s frame gives 1.01, so the swap happens in the
        // same frame that shows full alpha.
        if (alpha >= 1f)
        {
            objShader?.SetActive(true);
            sr.Enabled = false;
            state = State.wait;
        }
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.OPEN_FIRE, onOpenFire);
        Center.RemoveObserver(NotificationNames.FOG_REMOVE, onFogRemove);
    }

    private void OpenFire()
    {
        // A repeated OPEN_FIRE must not restart the fade or block the buttons again.
        if (state != State.idle)
        {
            return;
        }

        objBanButton?.SetActive(true);
        state = State.open;
        Tips_Touch.Instance.Show(Vector2.Zero, MoveType.rotateRight);
    }

    private void RemoveFog()
    {
        // A second FOG_REMOVE skips the destroy but still unblocks the buttons.
        if (objShader != null && !objShader.IsDestroyed)
        {
            SceneObject.Destroy(objShader);
        }

        objBanButton?.SetActive(false);
    }
}
