using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Tool;

/// <summary>Broken content on the tool screens: a logged error, a usable list, nothing saved lost.</summary>
public class ToolContentFaultTests
{
    // No main list at all: the list is empty and usable, its back button leads home.
    [Fact]
    public void Without_a_stage_list_the_list_is_empty_and_leads_back()
    {
        using var g = ToolPlay.Tool(SampleContent.Of(ToolScene.Name, doc => doc.Remove("Data")));
        g.Mode.EnterTop();
        g.Host.Tap(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnList));
        g.Reach(nameof(ToolStageSelectLayer));
        Assert.Equal("0/0", g.TextAt(ScreenPath(nameof(ToolStageSelectLayer), ToolStageSelectLayer.Names.StageText)).Content);
        g.Host.Tap(ScreenPath(nameof(ToolStageSelectLayer), ToolStageSelectLayer.Names.BtnBack));
        g.Reach(nameof(ToolTopLayer));
        // The start has no stage to play: the list opens instead.
        g.Host.Tap(ScreenPath(nameof(ToolTopLayer), ToolTopLayer.Names.BtnStart));
        g.Reach(nameof(ToolStageSelectLayer));
    }

    // A section without tools: logged; the tray is empty, and the band and the give-up still lead on.
    [Fact]
    public void A_section_without_tools_is_logged_and_its_band_still_leads_out()
    {
        using var g = ToolPlay.Tool(SampleContent.Of(ToolScene.Name, doc =>
        {
            var s = SampleContent.Sections(doc, 0)[1]!.AsObject();
            foreach (var k in new[] { "ItemImage1st", "ItemImage2nd", "ItemImage3rd", "ItemImage4th", "ItemImage5th" })
            {
                s.Remove(k);
            }
        }));
        g.StartToolPlay(0, 1);
        Assert.True(g.Scene.Log.Contains("### ToolPlayLayer: stage 0 section 1 has no tool picture; only the give-up button and the band lead on", LogLevel.Error));
        Assert.All(Enumerable.Range(1, 5), n => Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(n))).ActiveSelf));
        g.Host.Tap(g.Mode.PlayChild(ToolPlayLayer.Names.BtnBack));
        g.Reach(nameof(ToolStageSelectLayer));
    }

    // A tool picture that does not exist: logged, its slot left hidden, the others shown; the play goes on.
    [Fact]
    public void A_tool_without_a_picture_leaves_its_slot_hidden()
    {
        using var g = ToolPlay.Tool(SampleContent.Of(ToolScene.Name, doc => SampleContent.Sections(doc, 0)[0]!["ItemImage3rd"] = "tool_nothing.png"));
        g.StartToolPlay(0, 0);
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("illust/item/tool_nothing"));
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(3))).ActiveSelf);
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(1))).ActiveSelf);
        g.DragRightTools();
        g.ConfirmPlacement();
        g.Reach(nameof(ToolClearLayer));
    }

    // A tool name of a wrong kind (a number): the document is refused with its place logged, the offline dialog
    // offers the download again, and the progress saved before stays.
    [Fact]
    public void A_tool_name_of_a_wrong_kind_refuses_the_document_and_keeps_the_progress()
    {
        using var g = ToolPlay.Tool(SampleContent.Of(ToolScene.Name, doc => SampleContent.Sections(doc, 0)[0]!["ItemImage3rd"] = 5),
            beforeBuild: s => s.Services.Preferences.SetInt("cleared_stage0_0", 1));
        g.Host.RunUntil(() => g.Up(nameof(Kits.Dialogs.OffLineDialog)), 1200, "offline dialog");
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("ItemImage3rd"));
        Assert.Equal(1, g.Pref("cleared_stage0_0"));
    }
}
