namespace PoseClash.Platform.Imaging;

/// <summary>Image formats the decoder accepts.</summary>
public enum ImageFormat
{
    Unknown,
    Png,
    Jpeg,
}
