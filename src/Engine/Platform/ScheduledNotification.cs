namespace Engine.Platform;

/// <summary>One scheduled local notification: its number, texts, delay and when it was scheduled and is due (UTC).</summary>
public sealed record ScheduledNotification(int Id, string Title, string Body, double DelaySeconds, DateTime ScheduledAt, DateTime DueAt);
