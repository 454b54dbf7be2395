
/*
 * Tags a value with the kind that says which field counts. The Of overloads leave the other fields
 * at zero or null, so equal values compare equal.
 */
namespace PoseClash.Platform.Settings;

/// <summary>One stored value with its type.</summary>
internal readonly record struct SettingsValue(SettingsValueKind Kind, int Int, float Float, string? String)
{
    public static SettingsValue Of(int value) => new(SettingsValueKind.Int, value, 0f, null);

    public static SettingsValue Of(float value) => new(SettingsValueKind.Float, 0, value, null);

    public static SettingsValue Of(string value) => new(SettingsValueKind.String, 0, 0f, value);
}

internal enum SettingsValueKind
{
    Int,
    Float,
    String,
}
