using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Trails;
using Engine.UI;
using Engine.World;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQMichiPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string GameBg = "GameBg";
        public const string Butterfly = "Butterfly";
        public const string Wing1 = "Butterfly/wing_1";
        public const string Wing2 = "Butterfly/wing_2";
        public const string Fade = "MichiFade";
        public const string MainCode = "MichiMainCode";
        public const string PlayCode = "MichiPlayCode";
        public const string InputCode = "MichiInputCode";

        /// <summary>The engine's camera, a scene root, and the world object the route and the trace lie under.</summary>
        public const string Camera = "Michi Camera";
        public const string World = "Michi Camera/MichiWorld";
        public const string TrailTemplate = "Michi Camera/MichiWorld/TrailTemplate";
        public const string NextButton = "Michi Camera/MichiWorld/INPUT_BUTTON_NEXT";
    }

    /// <summary>World units of the trace's width.</summary>
    public const float TrailWidth = 0.9f;

    /// <summary>
    /// The frame without a time bar; the background over the board area, the butterfly with its two wing pictures,
    /// the fade of a question's start; the three engine objects under the screen; and the camera "Michi Camera" (13
    /// interface units a world unit) with the world object for the route and the trace, the trace's template and the
    /// engine's next button (a collider, inactive: the verdict leaves the screen before it could be used).
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQMichiPlayLayer>(layers, theme, timeBar: false, out var screen);
        screen._fillBackground = null;
        screen._gameSprites = [Picture(o, "michi_bg_1"), Picture(o, "michi_bg_2"), Picture(o, "michi_bg_3"), Picture(o, "michi_bg_4")];
        screen._gameBg = UiBuild.Panel(Names.GameBg, o, new Vector2(720, 800), new Vector2(0, BoardY), Color.White, raycast: false);
        screen._gameBg.Sprite = Picture(o, "michi_bg_0");
        var butterfly = UiBuild.Node(Names.Butterfly, o, new Vector2(90, 80), new Vector2(0, -470));
        screen._butterfly = butterfly;
        var wing1 = UiBuild.Panel("wing_1", butterfly, new Vector2(90, 80), Vector2.Zero, Color.White, raycast: false);
        wing1.Sprite = Picture(o, "butterfly_1");
        var wing2 = UiBuild.Panel("wing_2", butterfly, new Vector2(90, 80), Vector2.Zero, Color.White, raycast: false);
        wing2.Sprite = Picture(o, "butterfly_2");
        wing2.GameObject.SetActive(false);
        screen._butterfly1 = wing1.GameObject;
        screen._butterfly2 = wing2.GameObject;
        var fade = UiBuild.FullPanel(Names.Fade, o, new Color(1f, 1f, 1f, 0f), raycast: false);
        fade.GameObject.SetActive(false);

        var camera = new GameObject(Names.Camera, null, o.Scene);
        camera.AddComponent<WorldCamera>().OrthographicSize = 667f / CanvasPerWorld;
        var world = new GameObject("MichiWorld", camera);
        var trail = new GameObject("TrailTemplate", world);
        var line = trail.AddComponent<TrailRenderer>();
        line.Width = TrailWidth;
        line.MinVertexDistance = 0.3f;
        line.Color = new Color(0.9f, 0.2f, 0.3f);
        line.SortingOrder = 20;
        trail.SetActive(false);
        var next = new GameObject("INPUT_BUTTON_NEXT", world);
        next.AddComponent<BoxCollider2D>().Size = new Vector2(8f, 4f);
        next.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        next.SetActive(false);

        var main = new GameObject(Names.MainCode, o).AddComponent<MichiMainCode>();
        main.objectFade = fade;
        var play = new GameObject(Names.PlayCode, o).AddComponent<MichiPlayCode>();
        play._iQMichi = screen;
        play.mainProcessCode = main;
        play.worldRoot = world;
        play.trailTemplate = trail;
        var input = new GameObject(Names.InputCode, o).AddComponent<MichiInputCode>();
        play.inputCode = input;
        main.playCode = play;
        main.inputCode = input;
        screen._mainCode = main;
        screen._playCode = play;
        return o;
    }
}
