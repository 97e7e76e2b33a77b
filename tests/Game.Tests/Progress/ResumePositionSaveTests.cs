using System.Text.Json.Nodes;
using Game.Modes.Case;
using Game.Modes.Letters;
using Game.Modes.Riddle;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Progress;

/// <summary>
/// The resume position as a kill would leave it: after every write of the preference file, the stage and section
/// it holds are the position before the save or the one after it, never the stage of one with the section of the other.
/// </summary>
public class ResumePositionSaveTests
{
    /// <summary>Next screens that pass a stage's last section at the resume position, by scene.</summary>
    public static TheoryData<string, int, int, int, int> StageEnds => new()
    {
        // scene, played stage and section (the resume position), the position after
        { "hub", 0, 2, 1, 0 },
        { "hub", 4, 2, 0, 0 }, // the list finished: back to the first stage
        { "case", 0, 2, 1, 0 },
        { "case", 3, 2, 0, 0 },
        { "letters", 2, 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(StageEnds))]
    public void Every_write_of_the_preferences_holds_a_whole_resume_position(string scene, int stage, int section, int stageAfter, int sectionAfter)
    {
        using var g = scene switch
        {
            "hub" => GameHarness.Hub(RoadFixture.Content(5)),
            "case" => ModeScreens.Case(),
            _ => ModeScreens.Letters(),
        };
        g.RunUntilLoaded();
        var prefs = g.Scene.Services.Preferences;
        prefs.SetInt("LAST_PLAYED_STAGE", stage);
        prefs.SetInt("LAST_PLAYED_SECTION", section);
        prefs.Save();
        var written = new List<(int, int)>();
        prefs.Saved += _ => written.Add(OnDisk(g.DataDir));

        var screen = scene switch
        {
            "hub" => nameof(VovezNextLayer),
            "case" => nameof(NextLayer),
            _ => nameof(MojiNextLayer),
        };
        g.EnterAt(screen, stage, section, (stage, section));
        g.Host.Step();

        Assert.Equal((stageAfter, sectionAfter), OnDisk(g.DataDir));
        Assert.NotEmpty(written);
        Assert.All(written, p => Assert.True(p == (stage, section) || p == (stageAfter, sectionAfter), $"a write left {p}"));
    }

    /// <summary>The resume position "prefs.json" holds now.</summary>
    private static (int Stage, int Section) OnDisk(string dir)
    {
        var keys = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))!;
        return (keys["LAST_PLAYED_STAGE"]!["v"]!.GetValue<int>(), keys["LAST_PLAYED_SECTION"]!["v"]!.GetValue<int>());
    }
}
