using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Ui;

/// <summary>
/// The canvas every scene's interface lives on, in drawing order: the screens' parent "Layers", the particles'
/// parent "Particles" (over the screens, under the header and everything above it), the header, the two dimmers
/// "OverFade" and "DialogFade", "OverUI" (the play screens' intro overlays: over the dimmers they turn on, under the
/// dialogs that follow them), the dialogs' parent "Dialogs", and last the cross-fade panel. The scene fills each
/// part in this order; the ad overlays placed later (the trap overlay, the bottom rectangle's backdrop) come after.
/// </summary>
public sealed class GameCanvas
{
    public static class Names
    {
        public const string Canvas = "Canvas";
        public const string Layers = "Layers";
        public const string Particles = "Particles";
        public const string OverFade = "OverFade";
        public const string DialogFade = "DialogFade";
        public const string OverUI = "OverUI";
        public const string Dialogs = "Dialogs";
    }

    private GameCanvas(GameObject root, GameObject layers, GameObject particles)
    {
        Root = root;
        Layers = layers;
        Particles = particles;
    }

    public GameObject Root { get; }

    public GameObject Layers { get; }

    /// <summary>Where started particles are placed: drawn over the screens, under the header, the dialogs and the ad overlays.</summary>
    public GameObject Particles { get; }

    public Image? OverFade { get; private set; }

    public Image? DialogFade { get; private set; }

    public GameObject? Dialogs { get; private set; }

    /// <summary>The canvas at the reference size with its screens' parent and the particles' parent over it.</summary>
    public static GameCanvas Create(Scene scene)
    {
        var root = new GameObject(Names.Canvas, null, scene);
        root.Transform.SizeDelta = new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        root.AddComponent<Canvas>();
        var layers = UiBuild.Fill(Names.Layers, root);
        return new GameCanvas(root, layers, UiBuild.Fill(Names.Particles, root));
    }

    /// <summary>Over the screens and the header: the two dimmers, "OverUI" and the dialogs' parent, which it returns.</summary>
    public GameObject AddDimmersAndDialogs()
    {
        OverFade = UiBuild.FullPanel(Names.OverFade, Root, Color.Black.WithAlpha(0f));
        DialogFade = UiBuild.FullPanel(Names.DialogFade, Root, Color.Black.WithAlpha(0f));
        UiBuild.Fill(Names.OverUI, Root);
        Dialogs = UiBuild.Fill(Names.Dialogs, Root);
        return Dialogs;
    }

    /// <summary>
    /// "OverUI" of the canvas <paramref name="o"/> lies on (the nearest object above it named "Canvas"), or null when
    /// it lies on none.
    /// </summary>
    public static GameObject? OverUiOf(GameObject o)
    {
        for (var up = o.Parent; up is not null; up = up.Parent)
        {
            if (up.Name == Names.Canvas)
            {
                return up.Child(Names.OverUI);
            }
        }
        return null;
    }

    /// <summary>Over everything so far: the cross-fade panel.</summary>
    public FadeLayer AddFade() => FadeLayer.Build(Root);
}
