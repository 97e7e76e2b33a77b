using Engine.Core;
using Game.Ads;
using Game.Kits.Ui;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>
/// Where particles are drawn in every scene: over the screens, under the header and under the trap overlay's veil
/// (the canvas draws its children in order, later ones over earlier ones).
/// </summary>
public class ParticleLayerTests
{
    public static TheoryData<string> Scenes() => new(SceneCatalog.Standard.Names);

    // The place among the canvas's children of the one that holds the object.
    private static int DrawIndex(GameObject canvas, GameObject o)
    {
        while (o.Parent is { } parent && parent != canvas)
        {
            o = parent;
        }
        return o.Parent == canvas ? o.SiblingIndex : -1;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_clear_particle_flies_over_the_screens_and_under_the_header_and_the_trap_veil(string scene)
    {
        using var g = new GameHarness(scene: scene);
        g.RunUntilLoaded();
        g.Host.Step();
        var canvas = g.Obj(GameCanvas.Names.Canvas);
        g.Ui.IsHeader = true;
        AdvertisingManager.Instance.ShowTrapRectangle();
        g.Host.RunUntil(() => AdvertisingManager.Instance.TrapObject is not null, 600, "the trap overlay");

        // Started after the overlay opened, as the class dialog's rise does on a next screen that starts the trap.
        var particle = ParticleManager.Instance.PlayParticle(ClearParticle.Name, new System.Numerics.Vector3(0, 2, 10), 4)!;
        g.Host.Step();

        var at = DrawIndex(canvas, particle.GameObject);
        Assert.True(at > DrawIndex(canvas, g.Obj("Canvas/" + GameCanvas.Names.Layers)), "over the screens");
        Assert.True(at < DrawIndex(canvas, g.Obj("Canvas/Header")), "under the header");
        Assert.True(at < DrawIndex(canvas, AdvertisingManager.Instance.TrapObject!), "under the trap veil");
    }

    [Fact]
    public void The_class_dialogs_rise_particle_flies_over_the_dialogs_and_under_the_trap_veil()
    {
        using var g = GameHarness.Hub();
        g.RunUntilLoaded();
        g.Host.Step();
        var canvas = g.Obj(GameCanvas.Names.Canvas);
        var dialog = g.ShowDialogAndSettle(nameof(Game.Kits.Dialogs.ClassDialog));
        AdvertisingManager.Instance.ShowTrapRectangle();
        g.Host.RunUntil(() => AdvertisingManager.Instance.TrapObject is not null, 600, "the trap overlay");

        dialog.GetComponent<Game.Kits.Dialogs.ClassDialog>()!.PlayParticle(4);
        g.Host.StepSeconds(0.2);

        var particle = Assert.Single(ParticleManager.Instance.Running).GameObject;
        Assert.Same(dialog.Parent, particle.Parent);
        Assert.True(particle.SiblingIndex > dialog.SiblingIndex, "over the class dialog");
        Assert.True(DrawIndex(canvas, particle) < DrawIndex(canvas, AdvertisingManager.Instance.TrapObject!), "under the trap veil");
    }
}
