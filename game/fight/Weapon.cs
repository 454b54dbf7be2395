using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

/// <summary>A weapon held in one hand of an actor.</summary>
public sealed class Weapon : Component
{
    // Partial: only the flags and events the level flow and the fight world read are here; contacts, breaking,
    // fragments, bullets and firing are not built yet.
    [EditorField] public bool useBullet;
    [EditorField] public bool fixRotation;
    [EditorField] public bool isSpecial;

    /// <summary>Raised when the weapon strikes a living enemy actor: that actor, the struck node, the contact point.</summary>
    public Action<Actor, SceneObject?, Vector3>? onHit;

    /// <summary>Raised when the weapon breaks or is spent.</summary>
    public Action? onBroken;

    public bool isBroken { get; private set; }

    public Actor? Owner { get; private set; }

    /// <summary>Usable in a fight: not broken.</summary>
    public bool isUsable => !isBroken;

    public void Init(Actor owner) => Owner = owner;
}
