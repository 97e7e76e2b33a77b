namespace Engine.Platform.Ads;

/// <summary>The ADG ad formats: the medium rectangle (300 x 250 points), the banner strip (320 x 50) and the large banner (320 x 100).</summary>
public enum AdgAdType
{
    Rect,
    Sp,
    Large,
}

public enum AdgHorizontal
{
    Left,
    Center,
    Right,
}

public enum AdgVertical
{
    Top,
    Center,
    Bottom,
}

/// <summary>Margins in points between the ad and the screen's edges.</summary>
public readonly record struct AdgMargins(float Left, float Top, float Right, float Bottom);

/// <summary>The reports the ADG plugin sends to its receiver.</summary>
public enum AdgReportKind
{
    /// <summary>An ad was received ("ADGReceiveAd").</summary>
    ReceiveAd,

    /// <summary>No ad was received ("ADGFailedToReceiveAd").</summary>
    FailedToReceiveAd,

    /// <summary>Loads failed so often in a row that the error limit was reached ("ADGExceedErrorLimit").</summary>
    ExceedErrorLimit,

    /// <summary>A load found no connection ("ADGNeedConnection").</summary>
    NeedConnection,
}

/// <summary>One report of an ADG plugin, addressed to the receiver named in its settings.</summary>
public sealed record AdgReport(AdgReportKind Kind, string Message, string LocationId)
{
    /// <summary>The handler name the plugin calls on its receiver: "ADGReceiveAd", "ADGFailedToReceiveAd", "ADGExceedErrorLimit" or "ADGNeedConnection".</summary>
    public string MethodName => Kind switch
    {
        AdgReportKind.ReceiveAd => "ADGReceiveAd",
        AdgReportKind.FailedToReceiveAd => "ADGFailedToReceiveAd",
        AdgReportKind.ExceedErrorLimit => "ADGExceedErrorLimit",
        _ => "ADGNeedConnection",
    };
}
