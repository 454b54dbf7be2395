namespace PoseClash.Platform.Android;

/// <summary>What a Java bridge call does.</summary>
public enum JavaMemberKind
{
    /// <summary>A constructor ("&lt;init&gt;").</summary>
    Construct,
    StaticCall,
    InstanceCall,
    GetStaticField,
    SetStaticField,
    GetField,
    SetField,
}
