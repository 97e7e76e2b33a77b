using Game.Content;

namespace Game.Tests.Content;

public class SectionHitTests
{
    [Theory]
    // Odd width 5 and height 5: half sizes are 2, bounds included.
    [InlineData(100, 200, 5, 5, 102, 200, true)]
    [InlineData(100, 200, 5, 5, 98, 202, true)]
    [InlineData(100, 200, 5, 5, 103, 200, false)]
    [InlineData(100, 200, 5, 5, 97, 200, false)]
    [InlineData(100, 200, 5, 5, 100, 203, false)]
    // Even width 10: the edge x = AnswerX + 5 hits, one past it misses.
    [InlineData(100, 200, 10, 4, 105, 202, true)]
    [InlineData(100, 200, 10, 4, 106, 200, false)]
    [InlineData(100, 200, 10, 4, 95, 198, true)]
    [InlineData(100, 200, 10, 4, 95, 197, false)]
    // A width or height of 1 (or 0) only hits the centre line.
    [InlineData(0, 0, 1, 0, 0, 0, true)]
    [InlineData(0, 0, 1, 0, 0, 1, false)]
    // Far coordinates do not overflow into a hit.
    [InlineData(int.MaxValue, 0, 4, 4, int.MinValue, 0, false)]
    [InlineData(int.MaxValue - 1, 0, 4, 4, int.MaxValue, 0, true)]
    public void TapsHitTheAnswerRectangleWithIntegerHalves(int cx, int cy, int w, int h, int x, int y, bool expected)
    {
        var section = ContentReader.Parse($$"""
            { "Data": [ { "Section": [ {
              "AnswerX": {{cx}}, "AnswerY": {{cy}}, "AnswerW": {{w}}, "AnswerH": {{h}},
              "Answer2X": {{cx}}, "Answer2Y": {{cy}}, "Answer2W": {{w}}, "Answer2H": {{h}} } ] } ] }
            """).Data![0].Section![0];

        Assert.Equal(expected, section.HitsAnswer(x, y));
        Assert.Equal(expected, section.HitsAnswer2(x, y));
    }

    [Fact]
    public void SecondRectangleIsJudgedOnItsOwn()
    {
        var section = new Section { AnswerX = 10, AnswerY = 10, AnswerW = 4, AnswerH = 4, Answer2X = 50, Answer2Y = 50, Answer2W = 4, Answer2H = 4 };

        Assert.True(section.HitsAnswer(12, 8));
        Assert.False(section.HitsAnswer2(12, 8));
        Assert.True(section.HitsAnswer2(48, 52));
    }
}
