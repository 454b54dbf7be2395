namespace PoseClash.Platform.Imaging;

/// <summary>Order in which rows of pixels are read out of a texture.</summary>
public enum PixelRowOrder
{
    /// <summary>Row 0 is the top row (the texture's own order).</summary>
    TopRowFirst,
    /// <summary>Row 0 is the bottom row (y up, as UI rectangles and sprite coordinates count).</summary>
    BottomRowFirst,
}
