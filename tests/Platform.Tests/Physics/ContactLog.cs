/*
 * Gives physics tests a history to count and inspect: attached to an object, it appends reports to
 * four lists in order of arrival, without merging repeats, so a contact reported twice shows up as
 * two entries.
 */
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

/// <summary>Records every contact and trigger report its object receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<Collision> Began = new();
    public readonly List<Collision> Ended = new();
    public readonly List<Collider> Entered = new();
    public readonly List<Collider> Exited = new();

    /// <summary>Runs inside each contact-began report, after it is recorded.</summary>
    public Action<Collision>? OnBegan { get; set; }

    protected override void OnContactBegin(Collision collision)
    {
        Began.Add(collision);
        // Runs after the entry is added, so the handler already finds the current contact in
        // Began.
        OnBegan?.Invoke(collision);
    }

    protected override void OnContactEnd(Collision collision) => Ended.Add(collision);

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other);

    protected override void OnTriggerExit(Collider other) => Exited.Add(other);

    public int BeganWith(Collider other) => Began.Count(c => c.Collider == other);
}
