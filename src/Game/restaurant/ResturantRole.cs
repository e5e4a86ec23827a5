using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// The customer in the restaurant. Arriving, it drools at the door, is tapped to a seat and tapped again to
/// order; served (after the dish's last phase), it eats, rates the cooking time and pays in coins.
/// </summary>
public partial class ResturantRole : Singleton<ResturantRole>
{
    /// <summary>Seconds the walk to any seat takes.</summary>
    public const float WalkSeconds = 5f;

    /// <summary>Height at which a seated customer sits.</summary>
    public const float SeatY = 0.28f;

    public enum RoleState
    {
        waitToSitDown = 0,
        walk = 1,
        sitdown = 2,
        waitToOrder = 3,
        order = 4,
        eatting = 5,
    }

    public SceneObject? objTipSitDown;
    public SceneObject? objTipDish;
    public Vector3 offset = Vector3.Zero;
    public ObjectTemplate? prefGold;
    public SkeletalAnimation? roleEat;
    public SkeletalAnimation? roleBone;
    public string animationEatNoodle = "EatNoodle";
    public float moveSpeed = 10f;
    public int eatFoodCount;
    public int gold;
    public SceneObject? objSeat;
    public RoleState roleState = RoleState.waitToSitDown;
    public string[] voiceArr = { "真好吃", "太好吃啦", "味道真棒" };

    /// <summary>Scene data: the bowl of noodles standing on the table while the customer eats them.</summary>
    public SceneObject? objNoodleDish;

    protected override void OnFirstFrame()
    {
        var data = DataManager.Instance.GetGameData();
        if (data.gameState == GameState.onGameFinished)
        {
            BeServed(data);
            return;
        }

        objNoodleDish?.SetActive(false);
        roleBone?.Play("Saliva", 0);
        roleState = RoleState.waitToSitDown;
        objTipSitDown?.SetActive(true);
        objTipDish?.SetActive(false);

        // Back from a practice run the customer is still the one that was greeted.
        if (!BackFromPractice())
        {
            ResturantManager.Instance.PlayWelcome();
        }
    }

    // The book ends the run on its own first frame, which may come before or after this one.
    private static bool BackFromPractice() =>
        PracticeRun.Current != null || SceneObject.FindComponent<RecipeBook>() is { ShowsPractice: true };

    protected override void OnFrame()
    {
        switch (roleState)
        {
            case RoleState.waitToSitDown:
                UpdateWaitToSitDown();
                break;
            case RoleState.walk:
                UpdateWalk();
                break;
            case RoleState.waitToOrder:
                UpdateWaitToOrder();
                break;
        }
    }

    private bool TappedMe()
    {
        if (!Input.PointerUp)
        {
            return false;
        }

        // The orthographic camera ray through the pointer is a point query; the topmost collider wins.
        var world = ScreenMapping.ScreenToWorld(Input.PointerPosition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), Physics2D.AllLayers);
        return hit != null && (hit.SceneObject == SceneObject || IsShownHint(hit.SceneObject));
    }

    // The hint bubbles over the customer answer a tap as the customer does.
    private bool IsShownHint(SceneObject obj) =>
        (obj == objTipSitDown || obj == objTipDish) && obj.ActiveInHierarchy;

    private void UpdateWaitToSitDown()
    {
        if (!TappedMe())
        {
            return;
        }

        Log.Info("点中" + SceneObject.Name);
        objSeat = ResturantManager.Instance.GetRandomSeat();
        if (objSeat == null)
        {
            return;
        }

        var seatX = objSeat.Transform.Position.X;
        if (roleBone != null)
        {
            var s = roleBone.Transform.LocalScale;
            var sx = seatX - roleBone.Transform.Position.X > 0 ? -MathF.Abs(s.X) : MathF.Abs(s.X);
            roleBone.Transform.LocalScale = new Vector3(sx, s.Y, s.Z);
        }

        Log.Info("点击提示凳子的音效");
        AudioManager.Instance.PlayEffect("Level2Button");
        objTipSitDown?.SetActive(false);
        objTipDish?.SetActive(false);

        // A seat straight ahead still needs a pace, or the walk would never arrive.
        moveSpeed = Math.Max(MathF.Abs(seatX - Transform.Position.X) / WalkSeconds, 0.1f);
        roleBone?.Play("Walk", 0);
        roleState = RoleState.walk;
    }

    private void UpdateWalk()
    {
        if (objSeat == null)
        {
            return;
        }

        var p = Transform.Position;
        var from = new Vector2(p.X, p.Y);
        var seat = objSeat.Transform.Position;
        var target = new Vector2(seat.X, seat.Y);
        var before = Vector2.Distance(from, target);
        var next = flow.CustumerAnimation.MoveTowards(from, target, moveSpeed * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
        if (before > 0.01f)
        {
            return;
        }

        Transform.Position = new Vector3(seat.X, SeatY, 0f);
        objTipSitDown?.SetActive(false);
        objTipDish?.SetActive(true);
        roleBone?.SceneObject.SetActive(false);
        if (roleEat != null)
        {
            roleEat.SceneObject.SetActive(true);
            roleEat.Play("Idle", 0);
        }

        roleState = RoleState.waitToOrder;
        AudioManager.Instance.PlayEffect("坐下");
    }

    private void UpdateWaitToOrder()
    {
        if (!TappedMe())
        {
            return;
        }

        Log.Info("点中" + SceneObject.Name);
        objTipSitDown?.SetActive(false);
        objTipDish?.SetActive(false);
        AudioManager.Instance.PlayEffect("Click2");
        ResturantManager.Instance.ShowMenu();
        roleState = RoleState.order;
    }
}
