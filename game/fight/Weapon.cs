using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class Weapon : Component
{
    // Partial: only the flags and events the level flow and the fight world read are here; contacts, breaking,
    // fragments, bullets and firing are not built yet.
    [EditorField] public bool useBullet;
    [EditorField] public bool fixRotation;
    [EditorField] public bool isSpecial;

    public Action<Actor, SceneObject?, Vector3>? onHit;

    public Action? onBroken;

    public bool isBroken { get; private set; }

    public Actor? Owner { get; private set; }

    public bool isUsable => !isBroken;

    public void Init(Actor owner) => Owner = owner;
}
