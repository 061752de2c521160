namespace CampKeeper.Engine;

/// <summary>How an image covers its box.</summary>
public enum ImageType
{
    /// <summary>The whole box.</summary>
    Simple,
    /// <summary>Only the part given by the fill amount and fill method.</summary>
    Filled,
}
