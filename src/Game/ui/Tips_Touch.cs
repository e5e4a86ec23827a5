using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>
/// The hint overlay of a cooking scene: a tip (arrow) and a pointing finger hanging under this object, which
/// the operations move to world positions.
/// </summary>
public class Tips_Touch : Singleton<Tips_Touch>
{
    public SceneObject? objFinger;
    public ClipAnimation? animationTip;

    private SceneObject? Tip => animationTip?.SceneObject;

    public void ShowClick(Vector2 pos)
    {
        ResetTip(pos);
        animationTip?.Play("提示点击");
        objFinger?.SetActive(false);
    }

    public void Show(Vector2 pos, MoveType type)
    {
        ResetTip(pos);
        switch (type)
        {
            case MoveType.left:
                PlayMove(-90f);
                break;
            case MoveType.right:
                PlayMove(90f);
                break;
            case MoveType.up:
                PlayMove(180f);
                break;
            case MoveType.down:
                PlayMove(0f);
                break;
            case MoveType.rotateRight:
                Tip?.SetActive(false);
                Finger_Tips.Instance.ShowRotateFinger(new Vector2(0.5f, 0f));
                break;
            case MoveType.rotateLeft:
                animationTip?.Play("提示旋转");
                Transform.LocalScale = new Vector3(-1, 1, 1);
                break;
        }
    }

    public void Show(Vector2 pos, MoveType type, Vector2 offset)
    {
        ResetTip(pos);
        if (type == MoveType.rotateRight)
        {
            Tip?.SetActive(false);
            Finger_Tips.Instance.ShowRotateFinger(offset);
        }
    }

    public void ShowFinger1(Vector2 pos, Vector2 offset, float angle)
    {
        objFinger?.SetActive(true);
        Transform.Position = new Vector3(pos + offset, Transform.Position.Z);
        Transform.Rotation = 0;
        if (objFinger != null)
        {
            objFinger.Transform.LocalRotation = angle;
        }
    }

    public void Close()
    {
        objFinger?.SetActive(false);
        Tip?.SetActive(false);
    }

    private void ResetTip(Vector2 pos)
    {
        Tip?.SetActive(true);
        Transform.Position = new Vector3(pos, Transform.Position.Z);
        Transform.Rotation = 0;
        Transform.LocalScale = Vector3.One;
        if (Tip != null)
        {
            Tip.Transform.LocalPosition = new Vector3(0, 0, Tip.Transform.LocalPosition.Z);
            Tip.Transform.LocalRotation = 0;
        }
    }

    private void PlayMove(float rotation)
    {
        Transform.Rotation = rotation;
        animationTip?.Play("提示移动");
    }
}
