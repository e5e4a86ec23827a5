/*
 * Assembles the front-view skeleton for one animal: bones first, then the sprite slots attached to
 * them, then the animations that refer to both by name. The seated flag changes hip height, leg
 * angle, leg order and which animations are added. Head features are placed through FaceLayout, so
 * they follow the painted head.
 */
namespace AnimalDiner.Game.art.characters;

/// <summary>
/// The animal facing the camera. Seated: its origin is the top of the seat it sits on, legs dangling in front;
/// standing (the waiter): its origin is between its feet. Animations come from <see cref="FrontAnimations"/>.
/// </summary>
internal static class FrontSkeleton
{
    public const float HeadY = 0.9f;
    public const float StandingHipY = 0.52f;

    public static Engine.Animation.SkeletonData Build(AnimalLook look, bool seated)
    {
        var hipY = seated ? 0f : StandingHipY;
        // HeadTop.Y is (185 - 70) / 100 = 1.15, so top is 2.05 when seated and 2.57 when standing.
        // The cloud, hearts and star are placed from it.
        var top = hipY + HeadY + FaceLayout.HeadTop.Y;
        var mouth = FaceLayout.Mouth(HeadView.Front);
        // The cloud, hearts and star hang from root rather than body, so the jump and squash of
        // the body leave them in place. The bowl hangs from body and moves with it, and the
        // noodles follow the bowl.
        var rig = new CharacterRig(look.Kind + (seated ? "Seated" : "Standing"), look)
            .Bone("root", null, 0, 0)
            .Bone("body", "root", 0, hipY)
            .Bone("legL", "body", -0.22f, 0.04f, seated ? -10f : 0f)
            .Bone("legR", "body", 0.22f, 0.04f, seated ? 10f : 0f)
            .Bone("tail", "body", 0.36f, 0.16f, -24f)
            .Bone("armL", "body", -0.44f, 0.78f, -14f)
            .Bone("armR", "body", 0.44f, 0.78f, 14f)
            .Bone("head", "body", 0, HeadY)
            .Bone("drool", "head", mouth.X + 0.1f, mouth.Y - 0.05f)
            .Bone("bowl", "body", 0, 0.4f)
            .Bone("noodles", "bowl", -0.06f, 0.1f)
            .Bone("cloud", "root", 0, top + 0.45f)
            .Bone("heartA", "root", -0.6f, top - 0.1f)
            .Bone("heartB", "root", 0.65f, top)
            .Bone("star", "root", 0.05f, top + 0.3f);
        if (!seated)
        {
            rig.Ground("root", 0.85f);
        }

        rig.Part("Tail", "tail", "Tail");
        // Slots are added from back to front: standing legs go in before the torso, which covers
        // their tops, while seated legs go in after it, shortened to 0.8, so they dangle in front.
        if (!seated)
        {
            rig.Part("LegL", "legL", "Leg").Part("LegR", "legR", "Leg");
        }

        rig.Part("Torso", "body", "Torso");
        if (seated)
        {
            rig.Part("LegL", "legL", "Leg", 1f, 0.8f).Part("LegR", "legR", "Leg", 1f, 0.8f);
        }

        // Noodles come before the bowl so that its front hides their lower ends, and the arms come
        // after both so they appear to hold it.
        rig.Part("Head", "head", "HeadFront")
            .Eyes("head", HeadView.Front)
            .Mouth("head", HeadView.Front)
            .Effect("Drool", "drool", "Drool")
            .Effect("Noodles", "noodles", "Noodles", 0.72f)
            .Effect("Bowl", "bowl", "Bowl", 0.85f)
            .Part("ArmL", "armL", "Arm")
            .Part("ArmR", "armR", "Arm")
            .Effect("FxCloud", "cloud", "Cloud", 0.9f)
            .Effect("FxHeartA", "heartA", "Heart", 0.75f)
            .Effect("FxHeartB", "heartB", "Heart", 0.6f)
            .Effect("FxStar", "star", "Star", 0.7f);
        FrontAnimations.AddIdle(rig, seated);
        FrontAnimations.AddDelicious(rig, seated);
        FrontAnimations.AddTerrible(rig);
        // Eating exists only for the seated animal and the welcome only for the standing one, so a
        // caller must not ask for the other's animation.
        if (seated)
        {
            FrontAnimations.AddEat(rig);
            FrontAnimations.AddEatNoodle(rig);
        }
        else
        {
            FrontAnimations.AddWelcome(rig);
        }

        return rig.Build();
    }
}
