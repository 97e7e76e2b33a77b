using Engine.Platform;

namespace Game.Tests.Support;

// The phone's own windows and records: the share sheet stays up and takes every tap until its close button.
public sealed partial class GameHarness
{
    /// <summary>The share sheets that opened, oldest first, as the event log has them (failed opens left out).</summary>
    public IReadOnlyList<EventLogEntry> SharesOpened() =>
        Scene.Services.Platform.Events.ReadChannel(ShareSheetService.Channel).Where(e => e.Name == ShareSheetService.EventName).ToList();

    /// <summary>
    /// Closes the share sheet the way its close button does and steps once, so its view has followed (it takes the
    /// taps no more); true when one was open.
    /// </summary>
    public bool CloseShareSheet()
    {
        var closed = Scene.Services.Platform.Share.Close();
        Host.Step();
        return closed;
    }

    /// <summary>The events of one channel of the event log with the given name, oldest first.</summary>
    public IReadOnlyList<EventLogEntry> Events(string channel, string? name = null) =>
        Scene.Services.Platform.Events.ReadChannel(channel).Where(e => name is null || e.Name == name).ToList();
}
