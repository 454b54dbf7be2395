using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Turns the touches found in a step into contact and trigger reports. A touch is kept per pair (receiver, other
/// collider), the receiver being the collider's body or, without one, the collider itself; it begins once when the
/// colliders first really touch (penetration at least 0) and ends when they stop. Reports are sorted (kind, receiver,
/// other) and dispatched after the step on the main thread to the active, enabled components of the receiver's object.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>A touch that already began goes on while its penetration stays above minus this (metres).</summary>
    public const float ContinueSlop = 0.005f;

    private enum Kind : byte
    {
        ContactBegin,
        ContactEnd,
        TriggerEnter,
        TriggerExit,
    }

    private struct Found
    {
        public Collider A;
        public Collider B;
        public Vector3 Point;
        public Vector3 Normal;
        public float Penetration;
        public bool Trigger;
    }

    private struct Touch
    {
        public int Stamp;
        public Collider This;
        public Collider Other;
        public Vector3 Point;
        public Vector3 Normal;
    }

    private struct Report
    {
        public long SortKey;
        public Kind Kind;
        public SceneObject Receiver;
        public Collision Collision;
    }

    private readonly object gate = new();
    private readonly List<Found> records = new();
    private readonly Dictionary<long, Touch> touches = new();
    private readonly List<long> endedKeys = new();
    private readonly List<Report> reports = new();
    private Component[] receivers = new Component[8];
    private int stamp;

    /// <summary>A touch found in this step; the normal points from <paramref name="a"/> towards <paramref name="b"/>.</summary>
    public void Record(Collider a, Collider b, Vector3 point, Vector3 normal, float penetration, bool trigger)
    {
        var found = new Found { A = a, B = b, Point = point, Normal = normal, Penetration = penetration, Trigger = trigger };
        lock (gate) records.Add(found);
    }

    public void Process(bool keepSleepingTouches)
    {
        stamp++;
        foreach (var r in CollectionsMarshal.AsSpan(records))
        {
            if (r.A.Shape is null || r.B.Shape is null) continue;
            Side(r.A, r.B, -r.Normal, r);
            Side(r.B, r.A, r.Normal, r);
        }
        records.Clear();

        foreach (var (key, touch) in touches)
            if (touch.Stamp != stamp) endedKeys.Add(key);
        foreach (var key in endedKeys)
        {
            ref var touch = ref CollectionsMarshal.GetValueRefOrNullRef(touches, key);
            if (keepSleepingTouches && Sleeping(touch))
            {
                touch.Stamp = stamp;
                continue;
            }
            var t = touch;
            touches.Remove(key);
            // A touch whose collider left the world ends without a report.
            if (t.This.Shape is null || t.Other.Shape is null || !t.This.Registered || !t.Other.Registered) continue;
            bool trigger = key < 0;
            AddReport(trigger ? Kind.TriggerExit : Kind.ContactEnd, t.This, t.Other, t.Point, t.Normal, Vector3.Zero);
        }
        endedKeys.Clear();
        if (reports.Count > 1) reports.Sort(static (x, y) => x.SortKey.CompareTo(y.SortKey));
    }

    private static bool Sleeping(in Touch touch)
    {
        var a = touch.This.Proxy;
        var b = touch.Other.Proxy;
        return a is not null && b is not null && !a.Body.IsActive && !b.Body.IsActive;
    }

    /// <summary>Receiver ids fit in 31 bits, other ids in 31 bits; the sign bit marks triggers.</summary>
    private static long TouchKey(bool trigger, int receiver, int other)
    {
        long key = ((long)receiver << 31) | (uint)other;
        return trigger ? ~key : key;
    }

    private void Side(Collider self, Collider other, Vector3 normal, in Found r)
    {
        var proxy = self.Proxy!;
        int receiver = proxy.Component?.PhysicsId ?? self.PhysicsId;
        long key = TouchKey(r.Trigger, receiver, other.PhysicsId);
        ref var touch = ref CollectionsMarshal.GetValueRefOrNullRef(touches, key);
        if (!Unsafe.IsNullRef(ref touch))
        {
            if (touch.Stamp == stamp) return;
            if (r.Trigger || r.Penetration >= -ContinueSlop)
            {
                touch.Stamp = stamp;
                touch.Point = r.Point;
                touch.Normal = normal;
            }
            return;
        }
        if (!r.Trigger && r.Penetration < 0f) return;
        touches.Add(key, new Touch { Stamp = stamp, This = self, Other = other, Point = r.Point, Normal = normal });
        Vector3 relative = Vector3.Zero;
        if (!r.Trigger)
        {
            var otherProxy = other.Proxy!;
            relative = proxy.PointVelocity(r.Point) - otherProxy.PointVelocity(r.Point);
        }
        AddReport(r.Trigger ? Kind.TriggerEnter : Kind.ContactBegin, self, other, r.Point, normal, relative);
    }

    private void AddReport(Kind kind, Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var selfBody = self.Proxy?.Component;
        var receiver = selfBody is not null ? selfBody.SceneObject : self.SceneObject;
        int receiverId = selfBody?.PhysicsId ?? self.PhysicsId;
        long sortKey = ((long)kind << 60) | ((long)(receiverId & 0x3FFFFFFF) << 30) | (uint)(other.PhysicsId & 0x3FFFFFFF);
        reports.Add(new Report
        {
            SortKey = sortKey,
            Kind = kind,
            Receiver = receiver,
            Collision = new Collision(self, other, other.Proxy?.Component, point, normal, relativeVelocity),
        });
    }

    /// <summary>Delivers this step's reports. Changes made by a callback are seen by the later ones.</summary>
    public void Dispatch(bool rethrow)
    {
        if (reports.Count == 0) return;
        for (int i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            var obj = report.Receiver;
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            int count = components.Count;
            if (receivers.Length < count) receivers = new Component[Math.Max(count, receivers.Length * 2)];
            for (int c = 0; c < count; c++) receivers[c] = components[c];
            for (int c = 0; c < count; c++)
            {
                var component = receivers[c];
                receivers[c] = null!;
                if (!component.IsActiveAndEnabled) continue;
                try
                {
                    switch (report.Kind)
                    {
                        case Kind.ContactBegin: component.CallContactBegin(report.Collision); break;
                        case Kind.ContactEnd: component.CallContactEnd(report.Collision); break;
                        case Kind.TriggerEnter: component.CallTriggerEnter(report.Collision.Collider); break;
                        case Kind.TriggerExit: component.CallTriggerExit(report.Collision.Collider); break;
                    }
                }
                catch (Exception e) when (!rethrow)
                {
                    Log.Error("Exception in {0}: {1}", component, e);
                }
            }
        }
        reports.Clear();
    }
}
