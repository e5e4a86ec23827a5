using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// One begin/end between two colliders, waiting to be delivered after the step. The objects that hear it are
/// taken when it happens, since an ending collider may already have left its rigid body.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider2D A,
    Collider2D B,
    SceneObject? BodyObjectA,
    SceneObject? BodyObjectB,
    Vector2 Point,
    Vector2 NormalAToB);
