using Engine.Core;

namespace Kuv.Network;

/// <summary>
/// Where the image server is and how the app signs in to it, carried with the app as the settings resource
/// "ImageServerSettings" (assets/settings/ImageServerSettings.json). Every value is configuration: code never holds
/// the address, the app key or the token, and nothing logs them. An empty address means no image server: the hub
/// keeps its built-in pictures.
/// </summary>
public sealed class ImageServerSettings
{
    public const string ResourceName = "ImageServerSettings";

    /// <summary>The server's base address (https, or a loopback address for tests).</summary>
    public string BASE_URL { get; set; } = "";

    /// <summary>The app's key on the server.</summary>
    public string KEY_ID { get; set; } = "";

    /// <summary>The access token sent as "Authorization: Bearer ...".</summary>
    public string BEARER_TOKEN { get; set; } = "";

    public bool HasAddress => !string.IsNullOrWhiteSpace(BASE_URL);

    /// <summary>The record, or an empty one (no server) when it is missing or unreadable.</summary>
    public static ImageServerSettings Load(Scene scene)
    {
        var data = SettingsRecords.Load<ImageServerSettingsMembers, ImageServerSettings>(scene, ResourceName) ?? new ImageServerSettings();
        data.BASE_URL ??= "";
        data.KEY_ID ??= "";
        data.BEARER_TOKEN ??= "";
        return data;
    }
}
