using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Scenes;

/// <summary>
/// Every scene of the catalogue registers every screen and dialog its code may switch to or open, names only its own
/// screens in its ad table, and has every child its screens and dialogs bind (or declares it optional); a broken scene
/// is caught at start-up.
/// </summary>
public class SceneIntegrityTests
{
    public static TheoryData<string> CatalogueScenes() => new(SceneCatalog.Standard.Names);

    [Theory]
    [MemberData(nameof(CatalogueScenes))]
    public void Every_scene_registers_what_it_names_and_has_what_it_binds(string scene)
    {
        using var g = new GameHarness(scene: scene);
        g.Host.Step(); // the managers start: screens and dialogs are registered and bound

        Assert.Empty(SceneCheck.Run(g.Scene));
        Assert.False(g.Scene.Log.Contains("### scene check"));
    }

    [Fact]
    public void A_child_its_owner_declares_optional_is_recorded_as_missing_and_passed_over()
    {
        using var g = new GameHarness();
        g.Host.Step();

        // The hub's header has no list button: the header binds it and goes on without it.
        Assert.Contains((nameof(Header), Header.Names.BtnList), MissingChildren.Of(g.Scene).Entries);
        Assert.Contains(Header.Names.BtnList, g.Obj("Canvas/" + nameof(Header)).GetComponent<Header>()!.OptionalChildren);
        Assert.Empty(SceneCheck.Run(g.Scene));
    }

    /// <summary>A screen that binds a button its layout forgot.</summary>
    public sealed class ForgetfulScreen : LayerBase
    {
        public const string Forgotten = "btn_forgotten";

        public override void Create()
        {
            base.Create();
            SetPointerClick(Forgotten, () => { });
        }
    }

    /// <summary>A screen that binds its forgotten button twice and names a screen nobody registered twice.</summary>
    public sealed class RepeatingScreen : LayerBase
    {
        public const string Unregistered = "NoSuchScreen";

        public override IReadOnlyCollection<string> SwitchTargets => [Unregistered, nameof(VovezTopLayer), Unregistered];

        public override void Create()
        {
            base.Create();
            SetPointerClick(ForgetfulScreen.Forgotten, () => { });
            SetPointerClick(ForgetfulScreen.Forgotten, () => { });
        }
    }

    [Fact]
    public void A_fault_met_twice_is_told_once()
    {
        using var g = new GameHarness();
        g.AddScreen<RepeatingScreen>();
        g.Host.Step();

        SceneFault[] expected =
        [
            new(nameof(RepeatingScreen), RepeatingScreen.Unregistered, SceneFault.Kind.SwitchTarget),
            new(nameof(RepeatingScreen), ForgetfulScreen.Forgotten, SceneFault.Kind.Child),
        ];
        Assert.Equal(expected, SceneCheck.Run(g.Scene));
        Assert.Equal(2, g.Scene.Log.Entries.Count(e => e.Message.StartsWith("### scene check", StringComparison.Ordinal)));
    }

    /// <summary>The hub without its retry screen (nor its ad row): the miss screen's next button would lead nowhere.</summary>
    private static SceneCatalog BrokenCatalogue() => SceneCatalog.Standard.With(new SceneEntry("broken", "broken", "the hub without its retry screen",
        (scene, options) =>
        {
            HubScene.Build(scene, options);
            var layers = scene.FindPath("Managers/LayerManager")!.GetComponent<LayerManager>()!;
            layers._layers = layers._layers.Where(o => o.Name != nameof(VovezRetryLayer)).ToArray();
            var ads = layers.GameObject.GetComponent<ScreenTable>()!;
            ads.Rows = ads.Rows.Where(r => r != nameof(VovezRetryLayer)).ToArray();
        }));

    [Fact]
    public void A_scene_that_lacks_a_screen_it_switches_to_and_a_child_it_binds_fails_the_check_and_says_so_at_start_up()
    {
        using var g = new GameHarness(scene: "broken", catalog: BrokenCatalogue());
        g.AddScreen<ForgetfulScreen>();
        g.Host.Step();

        var faults = SceneCheck.Run(g.Scene);
        Assert.Contains(new SceneFault(nameof(VovezMissLayer), nameof(VovezRetryLayer), SceneFault.Kind.SwitchTarget), faults);
        Assert.Contains(new SceneFault(nameof(ForgetfulScreen), ForgetfulScreen.Forgotten, SceneFault.Kind.Child), faults);
        Assert.Equal(2, faults.Count);
        foreach (var fault in faults)
        {
            Assert.True(g.Scene.Log.Contains("### scene check: " + fault, Engine.Diagnostics.LogLevel.Error), fault.ToString());
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_switch_its_settings_keep_off_is_not_looked_for(bool nextNextLayer, bool clean)
    {
        // Without a retry screen the miss screen's road needs the next screen instead.
        using var g = new GameHarness(scene: "broken", catalog: BrokenCatalogue());
        g.Obj(ScreenPath(nameof(VovezMissLayer))).GetComponent<VovezMissLayer>()!._nextNextLayer = nextNextLayer;
        g.Host.Step();

        Assert.Equal(clean, SceneCheck.Run(g.Scene).Count == 0);
    }

    /// <summary>
    /// The scene <paramref name="scene"/> of the catalogue whose ad table, as the frame keeps it for the check, has
    /// the row of its clear screen changed by <paramref name="change"/>.
    /// </summary>
    private static SceneCatalog WithAdRow(string scene, Func<string, string> change) => SceneCatalog.Standard.With(new SceneEntry("ad-row", "ad-row",
        "a catalogue scene with one row of its ad table changed",
        (built, options) =>
        {
            SceneCatalog.Standard.Find(scene)!.Build(built, options);
            built.Load(() =>
            {
                var table = built.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<ScreenTable>()!;
                var row = Array.FindIndex(table.Rows, r => r.Contains("Clear", StringComparison.Ordinal));
                if (row < 0)
                {
                    // A scene without a clear screen (the drawing scene): its first row stands in, named as a clear
                    // screen of that scene would be, so the change has the same part to spoil.
                    row = 0;
                    table.Rows[row] += "Clear";
                }
                table.Rows[row] = change(table.Rows[row]);
            });
        }));

    public static TheoryData<string, string> AdRowFaults()
    {
        var cases = new TheoryData<string, string>();
        foreach (var scene in SceneCatalog.Standard.Names)
        {
            // A misspelt screen, and a name the scene registers as a dialog, not as a screen.
            cases.Add(scene, "misspelt");
            cases.Add(scene, "dialog");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(AdRowFaults))]
    public void An_ad_table_row_that_names_no_screen_of_its_scene_fails_the_check_and_says_so_at_start_up(string scene, string fault)
    {
        Func<string, string> change = fault == "misspelt" ? r => r.Replace("Clear", "Claer", StringComparison.Ordinal) : _ => nameof(ClassDialog);
        using var g = new GameHarness(scene: "ad-row", catalog: WithAdRow(scene, change));
        g.Host.Step();

        var table = g.Obj("Managers/" + nameof(LayerManager)).GetComponent<ScreenTable>()!;
        var wrong = Assert.Single(table.Rows, r => r.Contains("Claer", StringComparison.Ordinal) || r == nameof(ClassDialog));
        var expected = new SceneFault(SceneFrame.AdTableName, wrong, SceneFault.Kind.TableRow);
        Assert.Equal([expected], SceneCheck.Run(g.Scene));
        Assert.True(g.Scene.Log.Contains("### scene check: " + expected, Engine.Diagnostics.LogLevel.Error), expected.ToString());
    }
}
