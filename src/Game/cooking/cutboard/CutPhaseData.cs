using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>One cut of an ingredient, as the scene data sets it.</summary>
public sealed class CutPhaseData
{
    public CutType cutType;
    public CutDirection cutDirection;

    /// <summary>The knife's place, local to the ingredient.</summary>
    public Vector2 knifePos;

    /// <summary>The knife's local Euler angles in degrees (only z turns a 2D knife).</summary>
    public Vector3 knifeAngle;

    /// <summary>Drag length the cut needs, world units.</summary>
    public float cutLength;

    /// <summary>The drag length the player must make now: <see cref="cutLength"/>, shortened in assist mode.</summary>
    public float NeededLength => framework.AssistMode.Length(cutLength);

    /// <summary>For <see cref="CutDirection.upDown"/> and <see cref="CutDirection.leftRight"/>: how far from its place the knife may be while the drag still counts.</summary>
    public float cutRange;

    /// <summary>Food animation scrubbed by the drag.</summary>
    public string cutAnimationName = string.Empty;

    /// <summary>Food animation played once the cut is done.</summary>
    public string cutOverAnimationName = string.Empty;

    /// <summary>The knife or peeler of this cut (inside the ingredient's hierarchy).</summary>
    public SceneObject? objWith;
}
