namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// Marks a component field as editor-set: authored data that cloning copies to the clone.
/// Every unmarked field of a clone starts at its constructor default, so runtime state never leaks from a template.
/// Delegate fields are never copied, marked or not.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class EditorFieldAttribute : Attribute
{
}
