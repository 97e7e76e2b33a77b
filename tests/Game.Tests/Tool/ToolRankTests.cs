using Game.Kits.Dialogs;
using Game.Modes.Tool;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Tool;

/// <summary>The tool mode's class rank: the app-wide rank configured for the mode, one count in a scene.</summary>
public class ToolRankTests
{
    private static readonly string[] Names = ["A", "B", "C", "D"];

    // The class of the points by the thresholds [10, 50, 100] (a threshold is the highest count of its class; above
    // every one, the last), and with no thresholds the fourth name.
    [Theory]
    [InlineData(new[] { 10, 50, 100 }, 50, "B")]
    [InlineData(new[] { 10, 50, 100 }, 51, "C")]
    [InlineData(new[] { 10, 50, 100 }, 500, "C")]
    [InlineData(new[] { 10, 50, 100 }, 0, "A")]
    [InlineData(new int[0], 50, "D")]
    public void The_class_is_named_by_the_thresholds(int[] thresholds, int points, string expected)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        var rank = VovezManager.Instance;
        rank.ClassNames = Names;
        rank.ClassPoints = thresholds;
        var tool = ToolManager.Instance;
        tool.ClassPoint = points;
        tool.SetClass(false);
        Assert.Equal(expected, tool.NowClass);
        Assert.Equal(points, g.Pref("ClassPoint"));
        Assert.Equal("vovez", g.Scene.Services.Preferences.GetString("GameType"));
    }

    // An update with the dialog: a rise shows the rise picture, a fall the fall picture, no change nothing (and still
    // saves). The tool mode's dialog comes without the rise particle.
    [Theory]
    [InlineData(40, 60, ClassDialog.RiseHeadline)]
    [InlineData(60, 40, ClassDialog.FallHeadline)]
    [InlineData(60, 62, null)]
    public void A_class_change_shows_the_class_dialog_for_a_rise_or_a_fall(int from, int to, string? headline)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        var rank = VovezManager.Instance;
        rank.ClassNames = Names;
        rank.ClassPoints = [10, 50, 100];
        var tool = ToolManager.Instance;
        tool.ClassPoint = from;
        tool.SetClass(false);
        // The dialog would play its particle when asked to; the tool mode's rank does not ask.
        g.Obj(DialogPath(nameof(ClassDialog))).GetComponent<ClassDialog>()!.useParticle = true;
        tool.ClassPoint = to;
        tool.SetClass(true);
        Assert.DoesNotContain(g.Scene.Scheduler.Pending, p => p.Method == nameof(ClassDialog.PlayClearParticle));
        g.Host.Step(3);
        Assert.Equal(to, g.Pref("ClassPoint"));
        if (headline is null)
        {
            Assert.DoesNotContain(nameof(ClassDialog), g.Ui.OpenDialogs);
            return;
        }
        g.ReachDialog(nameof(ClassDialog));
        Assert.Equal(headline, g.TextAt(DialogPath(nameof(ClassDialog), "headline")).Content);
        Assert.DoesNotContain(g.Scene.Scheduler.Pending, p => p.Method == nameof(ClassDialog.PlayClearParticle));
    }

    // The first update of a run compares with the class of the points saved: no dialog when the class is the same.
    [Theory]
    [InlineData(61, 61, false)]
    [InlineData(61, 62, true)]
    public void The_first_update_compares_with_the_class_of_the_saved_points(int saved, int now, bool dialog)
    {
        using var g = ToolPlay.Tool(beforeBuild: s =>
        {
            s.Services.Preferences.SetString("GameType", "vovez");
            s.Services.Preferences.SetInt("ClassPoint", saved);
        });
        g.Mode.EnterTop();
        Assert.Equal(saved, ToolManager.Instance.ClassPoint);
        ToolManager.Instance.ClassPoint = now;
        ToolManager.Instance.SetClass(true);
        g.Host.Step(3);
        Assert.Equal(dialog, g.Ui.OpenDialogs.Contains(nameof(ClassDialog)));
    }

    // The tool rank and the app-wide rank keep one count: a change by either is seen by the other and saved by both.
    [Fact]
    public void The_tool_rank_and_the_app_wide_rank_keep_one_count()
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        var tool = ToolManager.Instance;
        var rank = VovezManager.Instance;
        Assert.Equal(60, tool.ClassPoint);
        tool.ClassPoint += 5;
        Assert.Equal(65, rank.ClassPoint);
        rank.AddClassPoint(1);
        Assert.Equal(66, tool.ClassPoint);
        rank.Save();
        Assert.Equal(66, g.Pref("ClassPoint"));
        tool.SetClass(false);
        Assert.Equal(66, g.Pref("ClassPoint"));
    }
}
