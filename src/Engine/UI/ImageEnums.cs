namespace Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/> is drawn.</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie around the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}

/// <summary>Origins of a horizontal fill, as the int <see cref="Image.FillOrigin"/> takes.</summary>
public enum OriginHorizontal
{
    Left,
    Right,
}

/// <summary>Origins of a vertical fill.</summary>
public enum OriginVertical
{
    Bottom,
    Top,
}

/// <summary>Origins of a radial fill.</summary>
public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
