namespace Kuv.Network;

/// <summary>One entry of the image server's picture list; only <see cref="Title"/> and <see cref="File"/> are read.</summary>
public sealed record ImageData(int Id, string File, string Title, string? Comment, string? Created, string? Updated, bool Active);
