using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform.Sdk;

/// <summary>A headless scene whose wall clock the test sets, with the event log's entries at hand.</summary>
internal sealed class SdkRig : IDisposable
{
    public static readonly DateTime T0 = new(2025, 4, 1, 9, 30, 0, DateTimeKind.Utc);

    public SdkRig()
    {
        Host = new HeadlessHost();
        Now = T0;
        Host.Scene.Clock.NowSource = () => Now;
    }

    public HeadlessHost Host { get; }

    public DateTime Now { get; set; }

    public PlatformServices Platform => Host.Scene.Services.Platform;

    public IReadOnlyList<EventLogEntry> Channel(string channel) => Platform.Events.ReadChannel(channel);

    /// <summary>Each entry of the channel as "name key=value&amp;...".</summary>
    public List<string> Lines(string channel) =>
        Channel(channel).Select(e => (e.Name + " " + string.Join("&", e.Parameters.Select(p => p.Key + "=" + p.Value))).TrimEnd()).ToList();

    public string FileText => File.Exists(Platform.Events.FilePath) ? File.ReadAllText(Platform.Events.FilePath) : "";

    public void Dispose() => Host.Dispose();
}
