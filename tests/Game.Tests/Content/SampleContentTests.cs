/*
 * Runs the rules below over the documents in assets/content/, most of them as theories with one
 * row per document name, so a failure names its document. Documents are read afresh through the
 * static SampleDocuments.Read, while decoded pictures come from the fixture instance, which xUnit
 * shares between the tests of this class. Picture checks collect their faults in a list and assert
 * once at the end, so one run shows them all. The numbering and word checks stop at the first
 * fault. The private helpers judge rectangles and pixels.
 */
using System.Globalization;

namespace Game.Tests.Content;

/// <summary>
/// What every built-in content document keeps true so that its scene can be played by looking: each picture it names
/// is there, each answer rectangle lies on its picture over something drawn, each word can be spelt from its tiles,
/// and stages and sections are numbered from 1 in order.
/// </summary>
public class SampleContentTests(SampleDocuments documents) : IClassFixture<SampleDocuments>
{
    [Theory]
    [MemberData(nameof(SampleDocuments.Names), MemberType = typeof(SampleDocuments))]
    public void EveryPictureItNamesIsThereAndDecodes(string name)
    {
        var data = SampleDocuments.Read(name);

        // Picture gives null when no file matches the name; a file that exists but cannot be
        // decoded is meant to surface as an exception from the decoder instead.
        var missing = SampleDocuments.PictureNames(data, name)
            .Where(p => documents.Picture(p.Folder, p.Name) is null)
            .Select(p => $"{p.Where}: illust/{p.Folder}/{p.Name}")
            .ToList();

        Assert.True(missing.Count == 0, $"{name} names pictures that are not in assets:\n" + string.Join("\n", missing));
    }

    [Theory]
    [MemberData(nameof(SampleDocuments.Names), MemberType = typeof(SampleDocuments))]
    public void StagesAndSectionsCountFromOneInOrder(string name)
    {
        foreach (var (key, stages) in SampleDocuments.Lists(SampleDocuments.Read(name)))
        {
            // Comparing with the whole range catches gaps, duplicates and wrong order at once: for
            // three stages 1, 2, 3 passes, while 1, 3, 2 and 1, 2, 2 fail. An empty list passes.
            Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(s => s.StageId));
            foreach (var stage in stages)
            {
                if (stage.Type is { Count: > 0 } parts)
                {
                    // A dating character: its questions are in its parts, each counted from 1.
                    foreach (var part in parts)
                    {
                        // Must come before the next line, which reads Count and would throw on a
                        // part whose section list is null.
                        Assert.True(part.Section is { Count: > 0 }, $"{name} {key} character {stage.StageId} has a part without questions");
                        Assert.Equal(Enumerable.Range(1, part.Section.Count), part.Section.Select(s => s.SectionID));
                    }
                    continue;
                }
                Assert.True(stage.Section is { Count: > 0 }, $"{name} {key} stage {stage.StageId} has no sections");
                Assert.Equal(Enumerable.Range(1, stage.Section.Count), stage.Section.Select(s => s.SectionID));
            }
        }
    }

    /// <summary>
    /// Sections that are not answered by a tap are skipped first, and what remains must have a
    /// picture, a rectangle inside it and some drawing under it. The order matters: the rectangle
    /// is judged against the picture's size, and pixels are read after the rectangle has passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleDocuments.Names), MemberType = typeof(SampleDocuments))]
    public void AnswerRectanglesLieOnTheirPictureOverSomethingDrawn(string name)
    {
        var faults = new List<string>();
        foreach (var (key, stages) in SampleDocuments.Lists(SampleDocuments.Read(name)))
        {
            if (SampleDocuments.IsLensList(name, key))
            {
                continue; // answered by the lens on four fixed areas (the magnifier's own tests look at them)
            }
            foreach (var stage in stages)
            {
                // A stage without sections of its own, such as one that keeps its questions in
                // parts, adds nothing here.
                foreach (var section in stage.Section ?? [])
                {
                    var at = $"{key} stage {stage.StageId} section {section.SectionID}";
                    if (SampleDocuments.IsChatRow(section) && !SampleDocuments.IsTapRow(section))
                    {
                        continue; // a chat row that is no picture riddle is not answered by a tap
                    }
                    if (section.QuizChoice is { Count: > 0 } || section.ShindanChoiceAnswer is { Count: > 0 } || stage.ShindanSection is not null)
                    {
                        continue; // a quiz question, and a diagnosis' question (also on the case road), is answered by a choice
                    }
                    if (SampleDocuments.IsBoardGame(section))
                    {
                        continue; // a brain-training game's section is answered on its board
                    }
                    // In a chat row Correct holds choice numbers, not a word, so it must not
                    // excuse a missing rectangle.
                    var isWord = !string.IsNullOrEmpty(section.Correct) && !SampleDocuments.IsChatRow(section);
                    // Both sizes must be 0 to count as having no rectangle. A word section of 0 x
                    // 40 goes on and is reported by RectangleFault, and one with a full rectangle
                    // is checked like a tap.
                    if (isWord && section.AnswerW == 0 && section.AnswerH == 0)
                    {
                        continue; // answered with letters only
                    }
                    if (section.Cushion is not null && section.AnswerW == 0 && section.AnswerH == 0)
                    {
                        continue; // answered by a drawing: nothing is judged
                    }
                    if (section.Answer1st is not null && section.AnswerW == 0 && section.AnswerH == 0)
                    {
                        continue; // a psychology question: the item dropped chooses a result text, nothing is judged
                    }
                    // For a comparison stage this is the second picture, as TapPicture prefers
                    // Illust2. A section that names no picture and one whose file is missing both
                    // end as null and give the same fault.
                    var picture = SampleDocuments.TapPicture(stage, section) is { } file ? documents.Picture(SampleDocuments.TapFolder(name, section), file) : null;
                    if (picture is null)
                    {
                        faults.Add($"{at}: no picture to tap");
                        continue;
                    }
                    if (RectangleFault(section, picture.Width, picture.Height) is { } fault)
                    {
                        faults.Add($"{at}: {fault}");
                    }
                    else if (IsOneColour(picture, section))
                    {
                        faults.Add($"{at}: the rectangle covers nothing but one colour");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, $"{name}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Treats the tiles as a stock that the word uses up, so a letter needed twice must be there
    /// twice. With tiles A, B, A the word ABA passes, but ABB fails at its second B.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleDocuments.Names), MemberType = typeof(SampleDocuments))]
    public void EveryWordCanBeSpeltFromItsTiles(string name)
    {
        foreach (var (key, stages) in SampleDocuments.Lists(SampleDocuments.Read(name)))
        {
            // Each section is paired with its stage so that the messages can name both.
            foreach (var section in stages.SelectMany(s => (s.Section ?? []).Select(c => (Stage: s, Section: c))))
            {
                var at = $"{name} {key} stage {section.Stage.StageId} section {section.Section.SectionID}";
                var tiles = section.Section.Letters().Where(l => !string.IsNullOrEmpty(l)).Select(l => l!).ToList();
                // Counts text elements, not chars, so a base letter with a combining mark is one
                // tile. This holds for sections without a word too, as it runs before they are
                // skipped.
                Assert.All(tiles, l => Assert.True(new StringInfo(l).LengthInTextElements == 1, $"{at}: tile \"{l}\" is not one letter"));
                if (string.IsNullOrEmpty(section.Section.Correct) || SampleDocuments.IsChatRow(section.Section)
                    || SampleDocuments.IsChoiceQuestion(section.Section))
                {
                    continue; // no word, or a chat or choice question's choice numbers
                }
                var left = tiles.GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());
                foreach (var letter in TextElements(section.Section.Correct))
                {
                    // A letter with no tile at all counts as 0 and fails here, so the decrement
                    // below finds its key.
                    Assert.True(left.GetValueOrDefault(letter) > 0, $"{at}: no tile left for \"{letter}\" of {section.Section.Correct}");
                    left[letter]--;
                }
            }
        }
    }

    /// <summary>
    /// Compares the files that names lead to, not the names, so "a" and "a.png" in one folder count
    /// as the same picture.
    /// </summary>
    [Fact]
    public void NoPictureNameIsSharedByTwoScenes()
    {
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        var shared = new List<string>();
        foreach (var name in SampleDocuments.DocumentNames())
        {
            // A name without a file gives null and is dropped by OfType; missing pictures are
            // another test's matter. Distinct lets one document use a picture many times.
            foreach (var file in SampleDocuments.PictureNames(SampleDocuments.Read(name), name)
                         .Select(p => SampleDocuments.FileOf(p.Folder, p.Name)).OfType<string>().Distinct())
            {
                if (owner.TryGetValue(file, out var other) && other != name)
                {
                    shared.Add($"{Path.GetRelativePath(SampleDocuments.Assets, file)}: {other} and {name}");
                }
                // Keeps the first owner, so a third document naming the file is reported against
                // the first one as well.
                owner.TryAdd(file, name);
            }
        }
        Assert.True(shared.Count == 0, "pictures named by two documents:\n" + string.Join("\n", shared));
    }

    /// <summary>
    /// AnswerX and AnswerY are the centre of the rectangle. With X 10 and W 20 it runs from 0 to 20
    /// and fits a picture 20 wide, while X 9 would start at -1 and is a fault. An edge that touches
    /// the picture's border is allowed.
    /// </summary>
    private static string? RectangleFault(Section s, int width, int height)
    {
        if (s.AnswerW <= 0 || s.AnswerH <= 0)
        {
            return $"no rectangle ({s.AnswerW} x {s.AnswerH})";
        }
        // Integer halves: an odd size such as 41 gives 20 on either side of the centre.
        int hw = s.AnswerW / 2, hh = s.AnswerH / 2;
        return s.AnswerX - hw < 0 || s.AnswerY - hh < 0 || s.AnswerX + hw > width || s.AnswerY + hh > height
            ? $"rectangle {s.AnswerX},{s.AnswerY} {s.AnswerW}x{s.AnswerH} leaves the {width}x{height} picture"
            : null;
    }

    /// <summary>
    /// Compares the pixels with the centre one and stops at the first that differs. A width or
    /// height of 1 halves to 0, so the loops see no pixel and the rectangle counts as one colour.
    /// </summary>
    private static bool IsOneColour(Engine.Capture.ImageData picture, Section s)
    {
        int hw = s.AnswerW / 2, hh = s.AnswerH / 2;
        var first = Pixel(picture, s.AnswerX, s.AnswerY);
        for (var y = Math.Max(0, s.AnswerY - hh); y < Math.Min(picture.Height, s.AnswerY + hh); y++)
        {
            for (var x = Math.Max(0, s.AnswerX - hw); x < Math.Min(picture.Width, s.AnswerX + hw); x++)
            {
                if (Pixel(picture, x, y) != first)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Packs the four bytes of a pixel into one int, for equality tests alone. In a picture 10
    /// wide, x 3 and y 2 start at byte (2 * 10 + 3) * 4 = 92. There is no check on x: a value past
    /// the width reads from the next row.
    /// </summary>
    internal static int Pixel(Engine.Capture.ImageData picture, int x, int y) =>
        BitConverter.ToInt32(picture.Rgba, (y * picture.Width + x) * 4);

    /// <summary>
    /// Splits the word by the same unit the tile check uses, so a letter with a combining mark
    /// finds its tile.
    /// </summary>
    private static IEnumerable<string> TextElements(string text)
    {
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            yield return e.GetTextElement();
        }
    }
}
