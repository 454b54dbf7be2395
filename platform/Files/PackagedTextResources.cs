using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Files;

/// <summary>
/// Text resources read through an <see cref="IFileSystem"/> from "&lt;AssetsPath&gt;/Resources". A name is tried as
/// given and then with the extensions in <see cref="Extensions"/>. Names must stay inside that folder: rooted names and
/// ".." parts are refused.
/// </summary>
public sealed class PackagedTextResources : ITextResources
{
    public const string FolderName = "Resources";

    /// <summary>Extensions tried after the bare name, in order.</summary>
    public static readonly IReadOnlyList<string> Extensions = new[] { ".txt", ".json", ".csv", ".tsv", ".xml", ".bytes" };

    private readonly IFileSystem files;

    public PackagedTextResources(IFileSystem files) => this.files = files ?? throw new ArgumentNullException(nameof(files));

    /// <summary>The folder the resources are read from.</summary>
    public string Root => files.AssetsPath.TrimEnd('/') + "/" + FolderName;

    public TextAsset? Load(string name)
    {
        if (!IsPlainName(name))
        {
            Log.Warning("Text resource '{0}' refused: not a plain relative name.", name);
            return null;
        }
        var basePath = Root + "/" + name;
        if (files.FileExists(basePath)) return Read(name, basePath);
        foreach (var extension in Extensions)
        {
            var path = basePath + extension;
            if (files.FileExists(path)) return Read(name, path);
        }
        return null;
    }

    private TextAsset? Read(string name, string path)
    {
        try
        {
            return new TextAsset(name, files.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Text resource '{0}' could not be read: {1}", name, e.Message);
            return null;
        }
    }

    private static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.StartsWith('/') || name.Contains('\\') || name.Contains('\0') || Path.IsPathRooted(name)) return false;
        foreach (var part in name.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }
}
