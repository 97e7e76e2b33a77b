using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Kits.Screens;

namespace Game.Modes.Dating;

/// <summary>
/// A dating character as its profile shows it, in the list and in the profile dialog alike: the picture
/// "illust/character/chara_" + the number with at least three digits, the name, the data lines and the comment.
/// </summary>
public static class DateProfile
{
    public const string CharacterFolder = "illust/character/";
    public const string CharacterPrefix = "chara_";

    /// <summary>The picture name of a character number: "chara_" + at least three digits (7 is "chara_007").</summary>
    public static string PictureName(int characterId) => PictureName(CharacterPrefix, characterId, 3);

    /// <summary>A character picture's name: <paramref name="prefix"/> + the number with at least <paramref name="digits"/> digits (0: as it is).</summary>
    public static string PictureName(string prefix, int characterId, int digits) =>
        prefix + characterId.ToString(digits > 0 ? new string('0', digits) : "0", CultureInfo.InvariantCulture);

    /// <summary>The main mode's character picture, or null (logged) when the resources lack it.</summary>
    public static Engine.Rendering.Sprite? Picture(Scene scene, string who, StageData character) =>
        ContentPicture.Load(scene, who, CharacterFolder, PictureName(character.CharacterId));

    /// <summary>A character picture under <paramref name="folder"/> named as <see cref="PictureName(string, int, int)"/> says, or null (logged).</summary>
    public static Engine.Rendering.Sprite? Picture(Scene scene, string who, string folder, string prefix, int digits, StageData character) =>
        ContentPicture.Load(scene, who, folder, PictureName(prefix, character.CharacterId, digits));

    /// <summary>"年齢　" + age, "職業　" + job, "性格　" + personality, one a line.</summary>
    public static string DataText(StageData character) =>
        DatingTexts.AgeLabel + character.Age.ToString(CultureInfo.InvariantCulture) + "\n"
        + DatingTexts.JobLabel + character.Job + "\n"
        + DatingTexts.PersonalityLabel + character.Personality;

    /// <summary>Fills the four profile fields with <paramref name="character"/> (a field left null stays as it is).</summary>
    public static void Fill(Scene scene, string who, StageData character, Image? image, Text? name, Text? data, Text? comment)
    {
        if (image is not null)
        {
            image.Sprite = Picture(scene, who, character);
        }
        if (name is not null)
        {
            name.Content = character.Name ?? "";
        }
        if (data is not null)
        {
            data.Content = DataText(character);
        }
        if (comment is not null)
        {
            comment.Content = character.Profile ?? "";
        }
    }
}
