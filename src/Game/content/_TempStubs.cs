/*
 * Models the content document and reads it from JSON. ContentReader.TryParse deserializes the text
 * into a RemoteData, matching property names in any letter case, and ContentSelectors then picks
 * the Data or Data_2nd stage list from that result.
 */
namespace Game;
public sealed class RemoteData { public List<StageData>? Data { get; init; } public List<StageData>? Data_2nd { get; init; } public List<StageData>? Data_Exam { get; init; } public Status? Status { get; init; } public Status? StatusAndroid { get; init; } public Status? StatusAndroid_2nd { get; init; } }
public sealed class StageData { public int StageId { get; init; } public string? StageName { get; init; } public int ShindanId { get; init; } public List<Section>? Section { get; init; } public List<Section>? ShindanSection { get; init; } }
public sealed class Section { }
public sealed class Status { public int IsReview { get; init; } public int HintCount { get; init; } public int InterstitialCount { get; init; } public string? NetworkOffText { get; init; } }
/// <summary>
/// Reports failure through the return value, not by throwing: an exception gives false with its
/// message in e. The JSON text "null" parses without an exception but yields no document, so it
/// returns false with e null.
/// </summary>
public static class ContentReader { public static bool TryParse(string s, out RemoteData? d, out string? e) { try { d = System.Text.Json.JsonSerializer.Deserialize<RemoteData>(s, new System.Text.Json.JsonSerializerOptions { PropertyNameCaseInsensitive = true }); e = null; return d != null; } catch (Exception ex) { d = null; e = ex.Message; return false; } } }
public static class ContentSelectors { public static List<StageData>? GetData(RemoteData d) => d.Data; public static List<StageData>? GetData2nd(RemoteData d) => d.Data_2nd; }
public sealed class EditorSettingData { public string? REMOTE_URL { get; init; } public static EditorSettingData? Load(Engine.Core.Scene s) => new EditorSettingData { REMOTE_URL = "content/hub.json" }; }
