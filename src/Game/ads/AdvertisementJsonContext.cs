using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Ads;

/// <summary>
/// Generated JSON metadata of the ad settings records, with the settings rules of the resource store (keys matched
/// ignoring case, comments and trailing commas allowed, fields included): read at start-up without reflection.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    IncludeFields = true)]
[JsonSerializable(typeof(AdvertisementData))]
[JsonSerializable(typeof(AdAdapterSettings))]
internal sealed partial class AdvertisementJsonContext : JsonSerializerContext;
