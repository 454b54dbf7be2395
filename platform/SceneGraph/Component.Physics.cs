using PoseClash.Platform.Physics;

namespace PoseClash.Platform.SceneGraph;

public abstract partial class Component
{
    /// <summary>
    /// After a physics step: a collider of this object's body (or this object's static collider) began touching
    /// another collider. Once per touching pair (this body, other collider). Main thread.
    /// </summary>
    protected virtual void OnContactBegin(Collision collision)
    {
    }

    /// <summary>After a physics step: a touch reported by <see cref="OnContactBegin"/> ended (point and normal are the last seen).</summary>
    protected virtual void OnContactEnd(Collision collision)
    {
    }

    /// <summary>After a physics step: this body (or collider) and a trigger started overlapping; <paramref name="other"/> is the other collider.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>After a physics step: an overlap reported by <see cref="OnTriggerEnter"/> ended.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    internal void CallContactBegin(Collision collision) => OnContactBegin(collision);

    internal void CallContactEnd(Collision collision) => OnContactEnd(collision);

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
}
