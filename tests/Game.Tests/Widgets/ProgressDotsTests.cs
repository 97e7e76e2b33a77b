using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Riddle;
using Game.Tests.Case;
using Game.Tests.Support;

namespace Game.Tests.Widgets;

/// <summary>
/// The progress dots of a long stage: a dot for every section, numbered, inside the screen and apart from one
/// another, on the hub (whose sample has a stage of twelve sections) and on the base play screen.
/// </summary>
public class ProgressDotsTests
{
    [Fact]
    public void The_hub_shows_every_dot_of_its_twelve_section_stage_on_the_screen()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay(stage: 4, section: 11);
        var play = g.Play();
        AssertRow(g, play._progressList, 12, current: 11, play._progresOnImage);
    }

    [Fact]
    public void The_base_play_screen_shows_every_dot_of_a_twelve_section_stage_on_the_screen()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(doc => Lengthen(doc, 0, 12)));
        g.Mode.EnterTop();
        g.EnterAt(nameof(PlayLayer), 0, 7);
        var play = g.CasePlayScreen();
        AssertRow(g, play._progressList, 12, current: 7, play._progresOnImage);
    }

    [Fact]
    public void After_a_long_stage_a_short_one_shows_its_dots_at_full_size_and_spacing()
    {
        using var g = CaseFixture.Game(CaseFixture.Content(doc => Lengthen(doc, 0, 12)));
        g.Mode.EnterTop();
        g.EnterAt(nameof(PlayLayer), 0, 0);
        g.EnterAt(nameof(PlayLayer), 2, 0);
        var play = g.CasePlayScreen();
        var shown = play._progressList.Where(d => d.ActiveSelf).ToArray();
        var sections = SampleContent.Sections(System.Text.Json.Nodes.JsonNode.Parse(CaseFixture.Content())!.AsObject(), 2).Count;
        Assert.Equal(sections, shown.Length);
        Assert.All(shown, d => Assert.Equal(1f, d.Transform.LocalScale.X));
        Assert.Equal(PlayLayer.DotSpacing, shown[1].Transform.LocalPosition.X - shown[0].Transform.LocalPosition.X, 3);
    }

    // Rows that fit keep their spacing and size; a longer row closes up to the room it has, and its dots shrink
    // once they would touch.
    [Theory]
    [InlineData(5, 120f, 1f)]
    [InlineData(6, 96f, 1f)]
    [InlineData(12, 480f / 11, 480f / 11 / (56 * 1.15f))]
    public void A_row_closes_up_to_its_room_and_shrinks_its_dots_once_they_would_touch(int count, float spacing, float scale)
    {
        var dots = new ProgressDots { Spacing = 120, MaxWidth = 480, HideSingle = true };
        Assert.Equal(spacing, dots.SpacingFor(count), 3);
        Assert.Equal(scale, dots.ScaleFor(count, 56), 3);
        Assert.Equal(-MathF.Min(480, (count - 1) * 120f) / 2, dots.XOf(0, count), 3);
    }

    // Stage `stage` of the document gets `count` sections, copies of its first.
    private static void Lengthen(System.Text.Json.Nodes.JsonObject doc, int stage, int count)
    {
        var list = SampleContent.Sections(doc, stage);
        while (list.Count < count)
        {
            list.Add(list[0]!.DeepClone());
        }
    }

    // The row: `count` dots shown, numbered from 1, the current one lit, each wholly inside the canvas, and no two
    // overlapping.
    private static void AssertRow(GameHarness g, GameObject[] list, int count, int current, Engine.Rendering.Sprite? on)
    {
        var shown = list.Where(d => d.ActiveInHierarchy).ToArray();
        Assert.Equal(count, shown.Length);
        Assert.Equal(Enumerable.Range(1, count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            shown.Select(d => d.Find("Text")!.GetComponent<Text>()!.Content));
        Assert.Equal(Enumerable.Range(1, count).Select(i => "dot_" + i), shown.Select(d => d.Name));
        Assert.Same(on, shown[current].GetComponent<Image>()!.Sprite);
        var canvas = g.Obj("Canvas").Transform.Rect;
        var boxes = shown.Select(d =>
        {
            var c = UiUtility.CanvasCorners(d.Transform);
            return (Left: MathF.Min(c.BottomLeft.X, c.TopRight.X), Right: MathF.Max(c.BottomLeft.X, c.TopRight.X));
        }).ToArray();
        Assert.All(boxes, b => Assert.InRange(b.Left, canvas.XMin, canvas.XMax));
        Assert.All(boxes, b => Assert.InRange(b.Right, canvas.XMin, canvas.XMax));
        for (var i = 1; i < boxes.Length; i++)
        {
            Assert.True(boxes[i].Left > boxes[i - 1].Right, $"dots {i} and {i + 1} overlap");
        }
    }
}
