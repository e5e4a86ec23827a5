/*
 * Builds a dial face with a hand as its child and returns the UI_Countdown placed on the face. The
 * component gets the hand's transform to turn and the countdown time, and moving the face carries
 * the hand along.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>Scene data of the countdown dial: a clock face with a red hand, on the given canvas.</summary>
public static class CountdownDialSetup
{
    public static UI_Countdown Add(Canvas canvas, Vector2 position, float countdownTime = 10f, float size = 240f)
    {
        var face = new SceneObject("Dial", canvas.SceneObject).AddComponent<Image>();
        face.Sprite = ArtCatalog.GetSprite(FlowUiArt.DialFace);
        face.RaycastTarget = false;
        face.RectTransform.SizeDelta = new Vector2(size, size);
        face.RectTransform.AnchoredPosition = position;

        var hand = new SceneObject("Arrow", face.SceneObject).AddComponent<Image>();
        hand.Sprite = ArtCatalog.GetSprite(FlowUiArt.DialHand);
        hand.RaycastTarget = false;
        var length = size * 0.46f;
        // The pivot lies 16/120 along the hand, near its left end, and sits on the face's centre,
        // so the hand swings around that point. A size of 240 gives a hand of 110.4 by 29.44,
        // keeping the 120:32 proportions.
        hand.RectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(16f / 120f, 0.5f), Vector2.Zero, new Vector2(length, length * 32f / 120f));

        var dial = face.SceneObject.AddComponent<UI_Countdown>();
        dial.arrow = hand.Transform;
        dial.countdownTime = countdownTime;
        // Sets the resting angle now, so the hand already points the right way before the
        // countdown turns it.
        hand.Transform.LocalRotation = dial.offsetAngle;
        return dial;
    }
}
