/*
 * Adds one screen and two name-map entries to the default scene, then uses the mapped names in the
 * calls of LayerManager and UIManager. Game does the set-up; each of the two call theories gets a
 * method name, and a switch in the test runs that method and checks its result. The other tests
 * hold the rules around the map: the managers keep the target's own name, a registered name beats
 * its map entry, and a bad entry gives exactly one scene fault. The map is filled before the host
 * first steps, so the start-up check sees every entry.
 */
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.List;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>
/// A scene's name map: a name the scene does not register, sent to one of its screens or dialogs, reaches that screen
/// or dialog through every call that takes a name, while the screen names the managers hold stay the screens' own;
/// the scene check knows the map.
/// </summary>
public class NameMapTests
{
    /// <summary>The screen the map sends <see cref="OpenScreen"/> to.</summary>
    public sealed class MappedScreen : RecordingScreen
    {
        /// <summary>
        /// Both names are known only through the map, so the scene check stays empty only if it
        /// resolves switch targets through the map too.
        /// </summary>
        public override IReadOnlyCollection<string> SwitchTargets => [OpenScreen, OpenDialog];
    }

    /// <summary>
    /// Neither this name nor OpenDialog may be one the scene registers: the map entry would then be
    /// a MappedOwnName fault, and the registered screen or dialog would be reached instead.
    /// </summary>
    private const string OpenScreen = "StageSelectLayer";
    private const string OpenDialog = "HelpDialog";

    /// <summary>
    /// Returns a harness that has not been stepped yet and that the caller must dispose. Entries in
    /// extra come on top of the two standard ones, which a test of a single fault relies on being
    /// valid.
    /// </summary>
    private static GameHarness Game(out MappedScreen screen, params (string Name, string Target)[] extra)
    {
        var g = new GameHarness();
        screen = g.AddScreen<MappedScreen>();
        var map = g.Obj("Managers/" + nameof(LayerManager)).GetComponent<NameMap>()!;
        map.Map(OpenScreen, nameof(MappedScreen));
        map.Map(OpenDialog, nameof(ClassHelpDialog));
        foreach (var (name, target) in extra)
        {
            map.Map(name, target);
        }
        return g;
    }

    /// <summary>
    /// The names select a case in the test's switch. A name added here needs a case there too, or
    /// it would meet only the log check at the end.
    /// </summary>
    public static TheoryData<string> ScreenCalls() =>
        new(nameof(LayerManager.SetLayer), nameof(LayerManager.ChangeLayer), nameof(LayerManager.PreInitialize),
            nameof(LayerManager.GetLayer), nameof(LayerManager.LayerObject), nameof(LayerManager.HasLayer));

    [Theory]
    [MemberData(nameof(ScreenCalls))]
    public void A_mapped_name_reaches_its_screen_through_every_call_that_takes_a_screen_name(string call)
    {
        using var g = Game(out var screen);
        g.Settle(nameof(VovezTopLayer));
        var layers = g.Layers;

        switch (call)
        {
            case nameof(LayerManager.SetLayer):
                layers.SetLayer(OpenScreen);
                Assert.Equal(1, screen.Entered);
                break;
            case nameof(LayerManager.ChangeLayer):
                layers.ChangeLayer(OpenScreen, true);
                // ChangeLayer does not finish within the call, so the test waits for the screen,
                // under its own name, before it counts entries.
                g.WaitForScreen(nameof(MappedScreen));
                Assert.Equal(1, screen.Entered);
                break;
            case nameof(LayerManager.PreInitialize):
                layers.PreInitialize(OpenScreen);
                // Preparing must not enter: Prepared is 1 while Entered stays 0.
                Assert.Equal((1, 0), (screen.Prepared, screen.Entered));
                break;
            case nameof(LayerManager.GetLayer):
                Assert.Same(screen, layers.GetLayer(OpenScreen));
                break;
            case nameof(LayerManager.LayerObject):
                Assert.Same(screen.GameObject, layers.LayerObject(OpenScreen));
                Assert.Same(g.Obj(ScreenPath(nameof(MappedScreen))), layers.LayerObject(OpenScreen));
                break;
            case nameof(LayerManager.HasLayer):
                Assert.True(layers.HasLayer(OpenScreen));
                // The map must not make unknown names look registered.
                Assert.False(layers.HasLayer("NoSuchLayer"));
                break;
        }
        // Only the SetLayer and ChangeLayer cases enter the screen; after the other calls the
        // current screen is still the one settled on, so there is nothing to compare.
        if (screen.Entered > 0)
        {
            // The managers hold the screen's own name, and say which name asked for it.
            Assert.Equal(nameof(MappedScreen), layers.LayerNanme);
            Assert.True(g.Scene.Log.Contains($"### screen {nameof(MappedScreen)} (for {OpenScreen})"));
        }
        // Covers the HasLayer case as well, where asking for an unknown name must not be logged as
        // a failed lookup.
        Assert.False(g.Scene.Log.Contains("no screen is registered"));
    }

    [Fact]
    public void The_previous_screen_is_held_by_its_own_name_and_a_test_naming_a_mapped_name_compares_with_its_screen()
    {
        using var g = Game(out _);
        g.Settle(nameof(VovezTopLayer));
        var layers = g.Layers;

        layers.SetLayer(OpenScreen);
        // The second switch turns the mapped screen into the previous one.
        layers.SetLayer(nameof(VovezStageSelectLayer));

        Assert.Equal(nameof(MappedScreen), layers.PrevLayerName);
        // The argument is resolved through the map before it is compared, so the mapped name and
        // the screen's own name both match.
        Assert.True(layers.PrevLayerIs(OpenScreen));
        Assert.True(layers.PrevLayerIs(nameof(MappedScreen)));
        Assert.False(layers.PrevLayerIs(nameof(VovezTopLayer)));
        // Going back uses the held name, which is the screen's own, and so ends on MappedScreen.
        layers.BackLayer();
        Assert.Equal(nameof(MappedScreen), layers.LayerNanme);
    }

    public static TheoryData<string> DialogCalls() =>
        new(nameof(UIManager.ShowDialog), nameof(UIManager.ShowNoAniDialog), nameof(UIManager.GetDialog), nameof(UIManager.HasDialog));

    [Theory]
    [MemberData(nameof(DialogCalls))]
    public void A_mapped_name_reaches_its_dialog_through_every_call_that_takes_a_dialog_name(string call)
    {
        using var g = Game(out _);
        g.Settle(nameof(VovezTopLayer));
        var ui = g.Ui;
        var dialog = g.Obj(DialogPath(nameof(ClassHelpDialog))).GetComponent<ClassHelpDialog>()!;

        switch (call)
        {
            case nameof(UIManager.ShowDialog):
                ui.ShowDialog(OpenDialog);
                break;
            case nameof(UIManager.ShowNoAniDialog):
                ui.ShowNoAniDialog(OpenDialog);
                break;
            case nameof(UIManager.GetDialog):
                Assert.Same(dialog, ui.GetDialog(OpenDialog));
                Assert.Same(dialog, ui.GetDialog<ClassHelpDialog>(OpenDialog));
                break;
            case nameof(UIManager.HasDialog):
                Assert.True(ui.HasDialog(OpenDialog));
                Assert.False(ui.HasDialog("NoSuchDialog"));
                break;
        }
        // Only the two Show calls open the dialog, so only they have something to inspect and
        // hide.
        if (call.StartsWith("Show", StringComparison.Ordinal))
        {
            Assert.True(dialog.GameObject.ActiveSelf);
            Assert.Equal(nameof(ClassHelpDialog), ui.TopDialog);
            // HideDialog takes the mapped name as well. The host is not stepped before the next
            // check, so the dialog has to leave the open list within this call.
            ui.HideDialog(OpenDialog, true);
            Assert.Empty(ui.OpenDialogs);
        }
        Assert.False(g.Scene.Log.Contains("no dialog is registered"));
    }

    [Fact]
    public void A_name_the_map_sends_to_a_screen_or_dialog_passes_the_scene_check()
    {
        using var g = Game(out _);
        g.Host.Step();

        Assert.Empty(SceneCheck.Run(g.Scene));
    }

    [Theory]
    [InlineData("NoSuchLayer", SceneFault.Kind.MapTarget)] // the target is missing
    [InlineData(nameof(ClassDialog), SceneFault.Kind.MappedOwnName)] // a registered dialog's name is mapped
    [InlineData(nameof(VovezTopLayer), SceneFault.Kind.MappedOwnName)] // a registered screen's name is mapped
    public void A_map_entry_naming_no_screen_of_the_scene_or_shadowed_by_a_registered_name_is_a_scene_fault(string name, SceneFault.Kind kind)
    {
        // For MapTarget the case's name is the missing target, as in ChatPlayLayer to NoSuchLayer.
        // For MappedOwnName it is the mapped side, as in ClassDialog to MappedScreen, whose target
        // is valid, so the fault can only come from the name.
        var (mapped, target) = kind == SceneFault.Kind.MapTarget ? ("ChatPlayLayer", name) : (name, nameof(MappedScreen));
        using var g = Game(out _, (mapped, target));
        g.Host.Step();

        var expected = new SceneFault(mapped, target, kind);
        // Comparing the whole list also proves that the two standard entries add no fault.
        Assert.Equal([expected], SceneCheck.Run(g.Scene));
        Assert.True(g.Scene.Log.Contains("### scene check: " + expected, Engine.Diagnostics.LogLevel.Error), expected.ToString());
    }

    [Fact]
    public void A_registered_name_wins_over_its_map_entry()
    {
        // The entry would lead to MappedScreen if the map were asked first; its entry count of 0
        // shows that it was not.
        using var g = Game(out var screen, (nameof(VovezStageSelectLayer), nameof(MappedScreen)));
        g.Settle(nameof(VovezTopLayer));

        g.Layers.SetLayer(nameof(VovezStageSelectLayer));

        Assert.Equal(nameof(VovezStageSelectLayer), g.Layers.LayerNanme);
        Assert.Equal(0, screen.Entered);
    }
}
