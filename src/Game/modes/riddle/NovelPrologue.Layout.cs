using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The prologue's overlay over the top screen: background, character, the line box with its name plate, the choice
// popup, the miss and clear panels and the loading picture. It is built inactive; starting it activates it.
public sealed partial class NovelPrologue
{
    public static class Names
    {
        public const string Prologue = "Prologue";
        public const string StageImage = "StageImage";
        public const string CharacterImage = "CharacterImage";
        public const string Loading = "Loading";
        public const string ChatBox = "ChatBox";
        public const string NameBox = "ChatBox/NameBox";
        public const string CharacterName = "ChatBox/NameBox/CharacterName";
        public const string CharacterText = "ChatBox/CharacterText";
        public const string NextImage = "ChatBox/NextImage";
        public const string NextButton = "ChatBox/Button";
        public const string ChoicePopup = "ChoicePopup";
        public const string ChoiceBackground = "ChoicePopup/bg";
        public const string Miss = "Miss";
        public const string Clear = "Clear";
        public const string MissNext = "Miss/btn_next";
        public const string ClearNext = "Clear/btn_next";

        /// <summary>Choice button <paramref name="k"/> (1, 2 or 3).</summary>
        public static string Choice(int k) => "ChoicePopup/btn_choice_" + k;

        /// <summary>The label of choice button <paramref name="k"/>.</summary>
        public static string ChoiceText(int k) => Choice(k) + "/Text";
    }

    /// <summary>What the loading picture says while the content is on its way.</summary>
    public const string LoadingCaption = "Loading...";

    /// <summary>Where the choice buttons wait, off the right edge, before they slide in.</summary>
    public const float ChoiceOffX = 1000f;

    /// <summary>The prologue object "Prologue" on the top screen <paramref name="screen"/>, inactive, with the choice popup and panels set up.</summary>
    public static NovelPrologue Build(GameObject screen, Theme theme)
    {
        var o = UiBuild.Fill(Names.Prologue, screen);
        var prologue = o.AddComponent<NovelPrologue>();
        prologue._isChoice = true;

        UiBuild.FullPanel(Names.StageImage, o, theme.Ink);
        var character = UiBuild.Panel(Names.CharacterImage, o, new Vector2(400, 600), new Vector2(0, 120), Color.White, raycast: false);
        character.GameObject.SetActive(false);

        var box = UiBuild.Panel(Names.ChatBox, o, new Vector2(710, 300), new Vector2(0, -420), theme.Ink.WithAlpha(0.88f)).GameObject;
        var plate = UiBuild.Panel("NameBox", box, new Vector2(280, 64), new Vector2(-200, 170), theme.Accent, raycast: false).GameObject;
        UiBuild.Label("CharacterName", plate, "", theme.CaptionSize, new Vector2(260, 60), Vector2.Zero, theme.OnAccent);
        var line = UiBuild.Label("CharacterText", box, "", theme.BodySize, new Vector2(650, 220), new Vector2(0, 0), theme.OnAccent, TextAnchor.UpperLeft);
        line.Wrap = true;
        var arrow = UiBuild.Panel("NextImage", box, new Vector2(28, 28), new Vector2(315, -120), theme.Accent, raycast: false);
        arrow.Transform.LocalRotationZ = 45f;
        // The tap area lies over the whole box, last, so it takes the taps.
        UiBuild.FullPanel("Button", box, Color.White.WithAlpha(0f));

        var popup = UiBuild.Fill(Names.ChoicePopup, o);
        UiBuild.FullPanel("bg", popup, Color.Black.WithAlpha(0f));
        for (var k = 1; k <= 3; k++)
        {
            var button = UiBuild.Panel("btn_choice_" + k, popup, new Vector2(600, 130), new Vector2(ChoiceOffX, 260 - 200 * k), theme.Paper).GameObject;
            UiBuild.Label("Text", button, "", theme.ButtonSize, new Vector2(560, 120), Vector2.Zero, theme.Ink);
        }
        popup.SetActive(false);

        Panel(o, Names.Miss, theme, theme.MissBackground, "ざんねん…", "もう一度");
        Panel(o, Names.Clear, theme, theme.ClearBackground, "正解！", "次へ");

        var loading = UiBuild.FullPanel(Names.Loading, o, theme.Ink).GameObject;
        UiBuild.Label("Text", loading, LoadingCaption, theme.TitleSize, new Vector2(700, 100), Vector2.Zero, theme.OnAccent);

        o.SetActive(false);
        return prologue;
    }

    private static void Panel(GameObject o, string name, Theme theme, Color background, string title, string next)
    {
        var panel = UiBuild.FullPanel(name, o, background.WithAlpha(0.96f)).GameObject;
        UiBuild.Label("title", panel, title, 96, new Vector2(700, 160), new Vector2(0, 160), theme.Ink);
        UiKit.Button("btn_next", panel, theme, next, new Vector2(420, 110), new Vector2(0, -240), theme.Accent, 44);
        panel.SetActive(false);
    }
}
