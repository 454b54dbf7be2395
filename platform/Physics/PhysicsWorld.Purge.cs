/*
 * Removes contacts that Jitter2 still caches for pairs that should no longer touch. Each purge
 * gathers matching arbiters in the shared purgeScratch list, then RemovePurged takes them out of
 * the world, so no contact set changes while it is being walked.
 */
using Jitter2.Dynamics;

namespace PoseClash.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Arbiter> purgeScratch = new();

    /// <summary>Drops Jitter2's cached contacts between two bodies (a joint now keeps them apart).</summary>
    private void PurgeContacts(BodyProxy a, BodyProxy b)
    {
        purgeScratch.Clear();
        foreach (var arbiter in a.Body.Contacts)
            if (arbiter.Body1 == b.Body || arbiter.Body2 == b.Body) purgeScratch.Add(arbiter);
        RemovePurged();
    }

    /// <summary>Drops cached contacts of one collider, or only those with <paramref name="other"/>.</summary>
    private void PurgeContacts(Collider collider, Collider? other = null)
    {
        if (collider.Proxy is not { } proxy || collider.Shape is not { } shape || proxy.Removed) return;
        ulong id = shape.ShapeId;
        ulong otherId = other?.Shape?.ShapeId ?? 0;
        // Zero stands for a missing shape here; an other collider without a shape can have no
        // contacts to match.
        if (other is not null && otherId == 0) return;
        purgeScratch.Clear();
        foreach (var arbiter in proxy.Body.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            // The key holds the two shape ids, and this collider's may be in either place.
            bool mine = key.Key1 == id || key.Key2 == id;
            if (mine && (other is null || key.Key1 == otherId || key.Key2 == otherId)) purgeScratch.Add(arbiter);
        }
        RemovePurged();
    }

    private void PurgeAllFilteredContacts()
    {
        purgeAllContacts = false;
        purgeScratch.Clear();
        foreach (var proxy in rigidProxies)
        {
            foreach (var arbiter in proxy.Body.Contacts)
            {
                var key = arbiter.Handle.Data.Key;
                // The key does not tell which body owns which shape, so both bodies are searched
                // for each id.
                var a = ColliderOfShape(arbiter.Body1, key.Key1) ?? ColliderOfShape(arbiter.Body2, key.Key1);
                var b = ColliderOfShape(arbiter.Body1, key.Key2) ?? ColliderOfShape(arbiter.Body2, key.Key2);
                // One arbiter is listed by both of its bodies, and Contains keeps it from being
                // removed twice. Contacts with an unresolved shape are left alone.
                if (a is not null && b is not null && !filter.Allows(a, b) && !purgeScratch.Contains(arbiter)) purgeScratch.Add(arbiter);
            }
        }
        RemovePurged();
    }

    private static Collider? ColliderOfShape(RigidBody body, ulong shapeId)
    {
        if (body.Tag is not BodyProxy proxy) return null;
        foreach (var collider in proxy.Colliders)
            if (collider.Shape?.ShapeId == shapeId) return collider;
        return null;
    }

    private void RemovePurged()
    {
        foreach (var arbiter in purgeScratch) jitter.Remove(arbiter);
        purgeScratch.Clear();
    }
}
