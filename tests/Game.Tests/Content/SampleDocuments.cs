using Engine.Capture;
using Engine.Resources;
using Game.Modes.Story;
using Game.Scenes;

namespace Game.Tests.Content;

/// <summary>
/// The built-in content documents under assets/content/ read through the game's reader, with the pictures they name
/// found and decoded the way the game finds them (".png" removed from the name, then the .png file, else the .jpg).
/// Decoded pictures are kept, as several tests look at the same ones.
/// </summary>
public sealed class SampleDocuments
{
    private readonly Dictionary<string, ImageData?> _pictures = new(StringComparer.Ordinal);

    public static string Assets { get; } = ResourceStore.FindAssetsDirectory();

    /// <summary>The document names ("hub", "case", ...) of every file in assets/content/.</summary>
    public static IReadOnlyList<string> DocumentNames() =>
        Directory.GetFiles(Path.Combine(Assets, "content"), "*.json").Order(StringComparer.Ordinal)
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().ToList();

    /// <summary><see cref="DocumentNames"/> as theory rows.</summary>
    public static TheoryData<string> Names() => new(DocumentNames());

    public static RemoteData Read(string name)
    {
        var file = Path.Combine(Assets, "content", name + ".json");
        Assert.True(ContentReader.TryParse(File.ReadAllBytes(file), out var data, out var error), $"{name}: {error}");
        return data;
    }

    /// <summary>Every stage list the document has, by its key.</summary>
    public static IEnumerable<(string Key, IReadOnlyList<StageData> Stages)> Lists(RemoteData data)
    {
        (string, IReadOnlyList<StageData>?)[] all =
        [
            ("Data", data.Data), ("Data_a", data.Data_a), ("Data_Review", data.Data_Review), ("Data_2nd", data.Data_2nd),
            ("Data_a_2nd", data.Data_a_2nd), ("Data_Review_2nd", data.Data_Review_2nd), ("Data_Exam", data.Data_Exam),
        ];
        return all.Where(list => list.Item2 is not null).Select(list => (list.Item1, list.Item2!));
    }

    /// <summary>
    /// Every picture the document names, as (folder under illust/, name as written, where): stage and comparison
    /// pictures, section, question, answer and result pictures, hints whose text names a picture, and the icon and
    /// profile card of a chat row's character.
    /// </summary>
    public static IEnumerable<(string Folder, string Name, string Where)> PictureNames(RemoteData data, string? document = null)
    {
        var chat = ChatPicturesOf(document);
        var (rowFolder, _) = UnderIllust(chat.PictureFolder);
        var (iconFolder, iconPrefix) = UnderIllust(chat.IconPrefix);
        var (profileFolder, profilePrefix) = UnderIllust(chat.ProfilePrefix);
        foreach (var (key, stages) in Lists(data))
        {
            foreach (var stage in stages)
            {
                var at = $"{key} stage {stage.StageId}";
                foreach (var name in new[] { stage.Illust, stage.Illust2 })
                {
                    if (!string.IsNullOrEmpty(name))
                    {
                        yield return ("stage", name, at);
                    }
                }
                foreach (var section in stage.Section ?? [])
                {
                    var here = $"{at} section {section.SectionID}";
                    // A tool section's answer and wrong-answer pictures are the after-screens' (illust/result/), its tools illust/item/.
                    var tools = !string.IsNullOrEmpty(section.ItemImage1st);
                    (string, string?)[] named =
                    [
                        (IsChatRow(section) ? rowFolder : SectionFolder(document, key), section.Illust), ("question", section.QuestionImage), (tools ? ToolAnswerFolder : "answer", section.AnswerImage),
                        ("result", section.BadAnswerImage), ("item", section.ItemImage1st), ("item", section.ItemImage2nd),
                        ("item", section.ItemImage3rd), ("item", section.ItemImage4th), ("item", section.ItemImage5th),
                        ("result", section.ResultImage), ("hint", PictureHint(section.Hint)), ("hint", PictureHint(section.Hint1)),
                        ("hint", PictureHint(section.Hint2)),
                    ];
                    foreach (var (folder, name) in named)
                    {
                        if (!string.IsNullOrEmpty(name) && name != "none")
                        {
                            yield return (folder, name, here);
                        }
                    }
                    if (IsChatRow(section) && IsCharacter(section.CharaID))
                    {
                        yield return (iconFolder, iconPrefix + section.CharaID, here);
                        yield return (profileFolder, profilePrefix + section.CharaID, here);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The file a picture name leads to: "illust/" + folder + "/" + the name without ".png", as .png or .jpg. A
    /// question picture is also looked for in illust/stage/, where the hub's letter panel takes it from, and an item
    /// picture in illust/result/, where the item mode takes it from, and in illust/answer/, where the two-choice mode does.
    /// </summary>
    /// <summary>The folder name a tool section's answer picture is looked for under (illust/result/ or illust/answer/).</summary>
    public const string ToolAnswerFolder = "result|answer";

    public static string? FileOf(string folder, string name)
    {
        var bare = name.Replace(".png", "", StringComparison.Ordinal);
        // The item mode's item pictures are the after-screens' (illust/result/), the two-choice mode's answer buttons'
        // (illust/answer/), the tool mode's its own folder.
        // A tool section's answer is the tool mode's after-screens' (illust/result/), or the case answer screen's
        // (illust/answer/) where a case scene plays it.
        string[] folders = folder switch
        {
            "question" => ["question", "stage"],
            "item" => ["item", "result", "answer"],
            ToolAnswerFolder => ["result", "answer"],
            _ => [folder],
        };
        foreach (var place in folders.Select(f => Path.Combine(Assets, "illust", f)).Concat(ExamFolders(folder)))
        {
            var noJpg = bare.Replace(".jpg", "", StringComparison.Ordinal);
            foreach (var file in new[] { bare + ".png", noJpg + ".png", noJpg + ".jpg" })
            {
                var path = Path.Combine(place, file);
                if (File.Exists(path))
                {
                    return path;
                }
            }
        }
        return null;
    }

    // The exam picture modes keep their play and answer pictures apart, one folder per mode:
    // "Examination/stage/horror/", "Examination/answer/horror/" and so on.
    private static IEnumerable<string> ExamFolders(string folder)
    {
        var root = Path.Combine(Assets, "Examination", folder);
        return Directory.Exists(root) ? Directory.GetDirectories(root).Order(StringComparer.Ordinal) : [];
    }

    /// <summary>The decoded picture of a stage-folder name, or null when there is no such file.</summary>
    public ImageData? Picture(string folder, string name)
    {
        var key = folder + "/" + name;
        if (!_pictures.TryGetValue(key, out var image))
        {
            var file = FileOf(folder, name);
            image = file is null ? null : ImageCodec.Decode(File.ReadAllBytes(file));
            _pictures[key] = image;
        }
        return image;
    }

    /// <summary>
    /// The picture a tap on the section is judged against: a chat row's own picture, else the AFTER picture of a
    /// comparison stage, else the stage picture, else the section's own.
    /// </summary>
    public static string? TapPicture(StageData stage, Section section) =>
        IsChatRow(section) ? NonEmpty(section.Illust) : NonEmpty(stage.Illust2) ?? NonEmpty(stage.Illust) ?? NonEmpty(section.Illust);

    /// <summary>Where a document's chat rows take their pictures from: the exam chat's all under one folder, the chat's by kind.</summary>
    public static ChatPictures ChatPicturesOf(string? document) =>
        document == ExamChatScene.Name ? ChatPictures.InOneFolder(ExamChatScene.PictureFolder) : ChatPictures.Chat;

    /// <summary>The folder under illust/ of a list's section pictures: the magnifier's exam list keeps them in illust/exam/.</summary>
    public static string SectionFolder(string? document, string key) =>
        IsLensList(document, key) ? "exam" : "stage";

    /// <summary>The magnifier's exam list: answered by the lens on the picture's four fixed areas, not by a tap.</summary>
    public static bool IsLensList(string? document, string key) => document == MagnifyScene.Name && key == "Data_Exam";

    /// <summary>The folder under illust/ of the picture a tap on the section is judged against (see <see cref="TapPicture"/>).</summary>
    public static string TapFolder(string? document, Section section) =>
        IsChatRow(section) ? UnderIllust(ChatPicturesOf(document).PictureFolder).Folder : "stage";

    // "illust/line/icon_" as ("line", "icon_"): the folder under illust/ and what a name starts with.
    private static (string Folder, string Prefix) UnderIllust(string path)
    {
        var rest = path["illust/".Length..];
        var cut = rest.LastIndexOf('/');
        return (rest[..cut], rest[(cut + 1)..]);
    }

    /// <summary>
    /// A brain-training game's section: no picture to tap, its board's values in the panel fields, its two pictures
    /// named in the panel texts, or the route template its question names (illust/michi/). It is answered on the
    /// game's board.
    /// </summary>
    public static bool IsBoardGame(Section section) =>
        string.IsNullOrEmpty(section.Illust) && (section.Panels().Any(p => p != 0) || !string.IsNullOrEmpty(section.Panel_String_1)
            || (section.Question is { Length: > 0 } q && !q.Contains('/') && !q.Contains('.')
                && File.Exists(Path.Combine(Assets, "illust", "michi", q, "template.json"))));

    /// <summary>A row of a chat stage: it names its speaker.</summary>
    public static bool IsChatRow(Section section) => section.CharaID is not null;

    /// <summary>A question with choices of its own, whose <c>Correct</c> is the right choice's number (a text story's).</summary>
    public static bool IsChoiceQuestion(Section section) => !string.IsNullOrEmpty(section.Choice1);

    /// <summary>Of a chat row, whether it is answered by a tap on a picture (a picture riddle).</summary>
    public static bool IsTapRow(Section section) => section.Event == "絵解き";

    /// <summary>A chat speaker with an icon and a profile: anyone but the narration ("0") and the player ("1", "9").</summary>
    public static bool IsCharacter(string? charaId) => charaId is not (null or "0" or "1" or "9");

    private static string? PictureHint(string? hint) => hint is not null && hint.Contains(".png", StringComparison.Ordinal) ? hint : null;

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
