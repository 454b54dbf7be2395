using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Routines;

/// <summary>A component that only hosts routines, optionally starting one from a given phase.</summary>
internal sealed class Host : Component
{
    public Func<System.Collections.IEnumerator>? StartInUpdate;
    public Func<System.Collections.IEnumerator>? StartInCreate;

    protected override void OnCreate()
    {
        if (StartInCreate is not null) StartRoutine(StartInCreate());
    }

    protected override void OnUpdate()
    {
        if (StartInUpdate is null) return;
        var start = StartInUpdate;
        StartInUpdate = null;
        StartRoutine(start());
    }
}
