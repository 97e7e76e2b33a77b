using System.Text.Json.Nodes;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Scenes;
using Game.Tests.Question;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Extras;

/// <summary>
/// The stand-in of a base-mode stage screen that places the scene-placed extras: a question text that follows the
/// selection, a picture panel with its answer rectangle, and the comic, which this screen's entry shows (no code
/// names the comic, and its own entry does not show it).
/// </summary>
public sealed class CaseExtrasLayer : LayerBase
{
    public const string QuestionName = "question";
    public const string IllustName = "illust";
    public const string AnswerRecName = "illust/answerRec";

    public Comic? Comic;

    /// <summary>Each entry shows the comic and enters it.</summary>
    public bool ShowComicOnEntry = true;

    public override void Initialize()
    {
        base.Initialize();
        if (ShowComicOnEntry && Comic is { } comic)
        {
            comic.GameObject.SetActive(true);
            comic.Initialize();
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<CaseExtrasLayer>(layers, theme.PlayBackground, out var screen);
        screen._fadeTime = HubScene.ScreenFadeTime;
        var question = UiBuild.Label(QuestionName, o, "", theme.BodySize, new System.Numerics.Vector2(700, 120), new System.Numerics.Vector2(0, 500), theme.OnAccent);
        question.GameObject.AddComponent<TextQuestion>();
        var illust = UiBuild.Panel(IllustName, o, new System.Numerics.Vector2(750, 1000), System.Numerics.Vector2.Zero, Color.White).GameObject;
        var layer = illust.AddComponent<IllustLayer>();
        layer._stageImage = illust.GetComponent<Image>();
        layer._answerRec = UiBuild.Panel("answerRec", illust, new System.Numerics.Vector2(10, 10), System.Numerics.Vector2.Zero,
            theme.Accent.WithAlpha(0.5f), raycast: false);
        screen.Comic = Comic.Build(o, theme);
        return o;
    }
}

/// <summary>
/// The test scene of the case modes' extras: the hub with a header that carries the list and special buttons, the
/// list screen behind them, and the stage screen that places the comic, the question text and the picture panel.
/// Its content is the hub's sample with a comic picture named on every section.
/// </summary>
public static class ExtrasScene
{
    public const string Name = "extras";

    public static SceneCatalog Catalog { get; } = SceneCatalog.Standard.With(new SceneEntry(Name, Name,
        "the hub with the header's list screen and a stage screen placing the comic, the question text and the picture panel", Build));

    public static void Build(Scene scene, GameOptions options)
    {
        HubScene.Build(scene, options);
        var theme = Theme.Standard;
        scene.Load(() =>
        {
            Header.AddListButtons(scene.FindPath(GameCanvas.Names.Canvas + "/" + nameof(Header))!, theme);
            var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
            var list = ListLayer.Build(layers, theme);
            list.GetComponent<ListLayer>()!._fadeTime = HubScene.ScreenFadeTime;
            var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            manager._layers = [.. manager._layers, list, CaseExtrasLayer.Build(layers, theme)];
        });
    }

    /// <summary>The comic picture of section <paramref name="section"/> of stage <paramref name="stage"/> (both from 0).</summary>
    public static string ComicPicture(int stage, int section) => $"comic_{stage + 1}_{section + 1}";

    /// <summary>The hub's sample, each section naming its comic picture (with ".png", as the content does).</summary>
    public static string Content()
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        var stages = doc["Data"]!.AsArray();
        for (var s = 0; s < stages.Count; s++)
        {
            var sections = stages[s]!["Section"]!.AsArray();
            for (var i = 0; i < sections.Count; i++)
            {
                sections[i]!["Answer1st"] = ComicPicture(s, i) + ".png";
            }
        }
        return doc.ToJsonString();
    }

    /// <summary>An assets folder with the comic's pictures: the characters page and each section's page.</summary>
    public static TempAssets Assets()
    {
        var assets = new TempAssets();
        assets.WritePicture(Comic.CharactersPicture, 60, 80);
        for (var s = 0; s < 4; s++)
        {
            for (var i = 0; i < 3; i++)
            {
                assets.WritePicture(Comic.PictureFolder + ComicPicture(s, i), 60, 80);
            }
        }
        return assets;
    }

    /// <summary>The extras scene on its content, with the pictures of <paramref name="assets"/> (the game's own when null).</summary>
    public static GameHarness Game(TempAssets? assets = null, string? content = null) =>
        new GameHarness(ContentFixtures.ToFileUrl(content ?? Content()), scene: Name, catalog: Catalog, assetsDir: assets?.Root).WithoutTutorial();
}
