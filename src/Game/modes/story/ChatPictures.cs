using System.Globalization;
using Game.Kits.Screens;

namespace Game.Modes.Story;

/// <summary>
/// Where a chat's pictures are loaded from: the speakers' icons (prefix + <c>CharaID</c>), their profile cards
/// (prefix + the speaker's number) and the folder of the rows' photos, movie stills and riddle pictures (a row's
/// <c>Illust</c> without ".png"). Movies come from <see cref="ChatRows.MovieFolder"/> in every chat.
/// </summary>
public sealed record ChatPictures(string IconPrefix, string ProfilePrefix, string PictureFolder)
{
    /// <summary>The chat mode's own: "illust/icon/icon_", "illust/profile/prof_", "illust/stage/".</summary>
    public static ChatPictures Chat { get; } = new(ChatRows.IconFolder + "icon_", ChatRows.ProfileFolder + "prof_", ContentPicture.StageFolder);

    /// <summary>Everything under one folder: "icon_", "profile_" and the pictures themselves in <paramref name="folder"/>.</summary>
    public static ChatPictures InOneFolder(string folder) => new(folder + "icon_", folder + "profile_", folder);

    public string IconOf(string? charaId) => IconPrefix + charaId;

    public string ProfileOf(int number) => ProfilePrefix + number.ToString(CultureInfo.InvariantCulture);
}
