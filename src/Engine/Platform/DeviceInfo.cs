using System.Globalization;

namespace Engine.Platform;

/// <summary>The languages the game tells apart.</summary>
public enum DeviceLanguage
{
    Japanese,
    Korean,
    English,
    ChineseTraditional,
    ChineseSimplified,
    Other,
}

/// <summary>
/// What the game asks about the device. On the desktop every value is a plain setting: tests and the program set
/// them; nothing is read from the machine unless the program asks <see cref="LanguageOf"/>.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary>The device's language; Japanese until set.</summary>
    public DeviceLanguage Language { get; set; } = DeviceLanguage.Japanese;

    /// <summary>False on the desktop (the window is a phone-shaped portrait screen).</summary>
    public bool IsTablet { get; set; }

    /// <summary>"desktop" unless set.</summary>
    public string Platform { get; set; } = "desktop";

    /// <summary>True when running as a development build (extra logging, debug menus); false unless set.</summary>
    public bool IsDevelopmentHost { get; set; }

    /// <summary>
    /// The language of a culture: "ja", "ko", "en"; Chinese by script, or by region when the script is not named
    /// (Taiwan, Hong Kong and Macau are traditional; other Chinese is simplified); anything else is
    /// <see cref="DeviceLanguage.Other"/>.
    /// </summary>
    public static DeviceLanguage LanguageOf(CultureInfo culture)
    {
        var name = culture.Name;
        var parts = name.Split('-');
        switch (parts[0].ToLowerInvariant())
        {
            case "ja":
                return DeviceLanguage.Japanese;
            case "ko":
                return DeviceLanguage.Korean;
            case "en":
                return DeviceLanguage.English;
            case "zh":
                foreach (var part in parts.Skip(1))
                {
                    switch (part.ToUpperInvariant())
                    {
                        case "HANT":
                        case "TW":
                        case "HK":
                        case "MO":
                            return DeviceLanguage.ChineseTraditional;
                        case "HANS":
                            return DeviceLanguage.ChineseSimplified;
                    }
                }
                return DeviceLanguage.ChineseSimplified;
            default:
                return DeviceLanguage.Other;
        }
    }
}
