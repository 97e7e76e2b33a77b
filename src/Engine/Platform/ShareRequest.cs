namespace Engine.Platform;

/// <summary>One share sheet that opened: the text, the link and the picture file (null when not passed), and when (UTC).</summary>
public sealed record ShareRequest(string Text, string? Link, string? ImagePath, DateTime OpenedAt);
