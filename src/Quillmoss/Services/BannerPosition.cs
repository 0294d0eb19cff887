namespace Quillmoss.Services;

/// <summary>Where a banner ad shows.</summary>
public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
}
