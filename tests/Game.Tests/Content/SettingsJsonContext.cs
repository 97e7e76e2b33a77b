using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Ads;
using Game.Services;
using Kuv.Att;
using Kuv.Network;

namespace Game.Tests.Content;

/// <summary>
/// System.Text.Json's generated metadata of the settings records carried with the app, with the resource store's
/// settings rules (keys matched ignoring case, comments and trailing commas allowed): the reference that the game's
/// own reading of them is compared with.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    IncludeFields = true)]
[JsonSerializable(typeof(AdvertisementData))]
[JsonSerializable(typeof(AdAdapterSettings))]
[JsonSerializable(typeof(AttributionSettings))]
[JsonSerializable(typeof(KuvAttConfig))]
[JsonSerializable(typeof(ImageServerSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
