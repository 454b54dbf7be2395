namespace PoseClash.Platform.Globalization;

/// <summary>A specific culture and its region: "en-US", "US", "United States".</summary>
public readonly record struct CultureRegion(string CultureName, string RegionCode, string EnglishRegionName);
