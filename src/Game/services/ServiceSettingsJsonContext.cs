using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Services;

/// <summary>
/// Generated JSON metadata of the services' settings records (attribution key, tracking consent), with the resource
/// store's settings rules: read without reflection.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(AttributionSettings))]
[JsonSerializable(typeof(Kuv.Att.KuvAttConfig))]
internal sealed partial class ServiceSettingsJsonContext : JsonSerializerContext;
