/*
 * Makes callback order testable as plain text: the overrides hand their callback's name to Note,
 * which adds the label, and recorders given the same list show the order across objects.
 */
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Lifecycle;

/// <summary>Writes every callback it gets into a shared journal as "name:Callback".</summary>
internal sealed class Recorder : Component
{
    public List<string>? Journal;
    public string Label = "";

    /// <summary>
    /// Without a Journal the note is silently dropped.
    /// </summary>
    private void Note(string what) => Journal?.Add(Label + ":" + what);

    protected override void OnCreate() => Note("Create");

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart() => Note("Start");

    protected override void OnUpdate() => Note("Update");

    protected override void OnLateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");
}
