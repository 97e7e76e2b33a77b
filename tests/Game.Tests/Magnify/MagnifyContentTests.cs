using System.Numerics;
using Engine.Capture;
using Game.Modes.Magnify;
using Game.Scenes;
using Game.Tests.Content;

namespace Game.Tests.Magnify;

/// <summary>
/// The magnifier's sample can be played by looking: every exam section names an area from 1 to 4, its picture has the
/// play screen's size (so the fixed areas lie where the picture puts its things), and every area holds something
/// drawn, the one asked for among them.
/// </summary>
public class MagnifyContentTests
{
    [Fact]
    public void Every_section_asks_for_an_area_that_holds_something_among_four_that_do()
    {
        var data = SampleDocuments.Read(MagnifyScene.Name);
        var sections = data.Data_Exam![0].Section!;
        Assert.Equal(3, sections.Count);
        foreach (var section in sections)
        {
            Assert.True(int.TryParse(section.Answer, out var area) && area is >= 1 and <= MagnifyTool.AreaCount, $"section {section.SectionID}: Answer {section.Answer}");
            var file = SampleDocuments.FileOf("exam", section.Illust!)!;
            var picture = ImageCodec.Decode(File.ReadAllBytes(file));
            Assert.Equal(MagnifyPlayLayer.PictureSize, new Vector2(picture.Width, picture.Height));
            for (var k = 1; k <= MagnifyTool.AreaCount; k++)
            {
                Assert.True(Colours(picture, k) > 1, $"section {section.SectionID}: area {k} holds nothing drawn");
            }
        }
    }

    // The colours inside area k of a picture of the play screen's size (canvas y up, picture rows down).
    private static int Colours(ImageData picture, int k)
    {
        var centre = MagnifyPlayLayer.AreaCentre(k);
        var half = MagnifyPlayLayer.AreaSize / 2;
        var colours = new HashSet<(byte, byte, byte, byte)>();
        for (var y = (int)(picture.Height / 2f - centre.Y - half.Y); y < (int)(picture.Height / 2f - centre.Y + half.Y); y++)
        {
            for (var x = (int)(picture.Width / 2f + centre.X - half.X); x < (int)(picture.Width / 2f + centre.X + half.X); x++)
            {
                colours.Add(picture.GetPixel(x, y));
            }
        }
        return colours.Count;
    }
}
