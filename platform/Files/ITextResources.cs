namespace PoseClash.Platform.Files;

/// <summary>
/// The packaged text resources, looked up by name without extension ("Data/stages" finds
/// "&lt;assets&gt;/Resources/Data/stages.txt"). Reach it with <c>Engine.GetService&lt;ITextResources&gt;()</c>.
/// </summary>
public interface ITextResources
{
    /// <summary>The resource, or null when it is missing or the name is not a plain relative name.</summary>
    TextAsset? Load(string name);
}
