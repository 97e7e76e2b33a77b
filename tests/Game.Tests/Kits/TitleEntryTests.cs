using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Letters;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.KitRules;

/// <summary>The title screens' entry: the sound check at creation or on every entry, as each title screen sets it.</summary>
public class TitleEntryTests
{
    public static TheoryData<string, TopLayerBase.SoundCheck> Titles => new()
    {
        { nameof(VovezTopLayer), TopLayerBase.SoundCheck.OnEveryEntry },
        { nameof(TopLayer), TopLayerBase.SoundCheck.AtCreation },
        { nameof(MojiTopLayer), TopLayerBase.SoundCheck.AtCreation },
    };

    private static GameHarness GameOf(string top) => top switch
    {
        nameof(TopLayer) => ModeScreens.Case(),
        nameof(MojiTopLayer) => ModeScreens.Letters(),
        _ => new GameHarness(),
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_sound_setting_stored_meanwhile_is_applied_on_the_next_entry_only_when_checked_on_every_entry(string top,
        TopLayerBase.SoundCheck check)
    {
        using var g = GameOf(top);
        g.Mode.EnterTop();
        var screen = g.Layer<TopLayerBase>(top);
        Assert.Equal(check, screen._soundCheck);
        Assert.True(g.Game.IsBGM);

        // The setting changes under the screen (another screen stored it), and the title is entered again.
        g.Scene.Services.Preferences.SetInt("SOUND_SETTING", 0);
        g.Layers.SetLayer(g.Mode.ListScreen);
        g.Host.Step();
        g.Layers.SetLayer(top);
        g.Host.Step();

        Assert.Equal(check == TopLayerBase.SoundCheck.AtCreation, g.Game.IsBGM);
    }
}
