using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Widgets;

/// <summary>A play screen on the play base, as the modes make them.</summary>
public sealed class PlayProbeLayer : PlayLayerBase
{
    public int Entries { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        Entries++;
    }
}

/// <summary>A miss screen on the miss base.</summary>
public sealed class MissProbeLayer : MissLayerBase
{
    protected override ModeRoad Road => HubRoad.Road;
}

/// <summary>
/// The hub with the two probe screens added to its screen list (5 stages of 8 sections, analytics id = stage x 10 +
/// section), loaded and ready to enter them.
/// </summary>
public sealed class BaseScreens : IDisposable
{
    public BaseScreens()
    {
        Game = new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.WithStages(5, 8)));
        Play = Game.AddScreen<PlayProbeLayer>(0f);
        Info = UiBuild.Label(PlayLayerBase.InfoTextName, Play.GameObject, "-", 40, new System.Numerics.Vector2(400, 60),
            new System.Numerics.Vector2(0, 560), Theme.Standard.Ink);
        Miss = Game.AddScreen<MissProbeLayer>(0f);
        Game.RunUntilLoaded();
    }

    public GameHarness Game { get; }

    public PlayProbeLayer Play { get; }

    public MissProbeLayer Miss { get; }

    public Engine.UI.Text Info { get; }

    public GameObject Canvas => Game.Obj("Canvas");

    /// <summary>The split overlays over the screens, bottom first.</summary>
    public List<GameObject> Overlays => Canvas.Children.Where(c => c.GetComponent<Split>() is not null && !c.IsDestroyPending).ToList();

    public static Sprite Picture(string name) => new(Texture2D.Solid(name, 4, 4, 200, 40, 40), name);

    public void Enter(string screen, int stage, int section)
    {
        Game.Game.SelectStageNumber = stage;
        Game.Game.CurrentSection = section;
        Game.Layers.SetLayer(screen);
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
