/*
 * Builds the chat-log dialog's object tree and the row template its log is made from. Build stores
 * the template in Listitem, then adds the plate, header, scroll view and buttons, while
 * BuildRowTemplate calls Bubble once per speaker style. The child names tie this to the rest of
 * the class: Create finds the header text, content and buttons by them, and FillRow finds each
 * bubble and its text. Texts filled per stage start empty here and get their content at each
 * showing.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The chat-log question: below the header bar (shown from y 551 up) the stage name, the log, then the two buttons.
public sealed partial class VovezLogDialog
{
    /// <summary>
    /// StageHeaderText is a path from the dialog and must match the header's name plus its label
    /// "Text"; BubbleText is looked up from a bubble.
    /// </summary>
    public static class Names
    {
        public const string Plate = UiKit.Names.Plate;
        public const string StageHeader = "stage_header";
        public const string StageHeaderText = "stage_header/Text";
        public const string ScrollView = "ScrollView";
        public const string BtnBack = "btn_back";
        public const string BtnNext = "btn_next";
        public const string RowButton = "Button";
        public const string BubbleText = "text";
    }

    private static readonly Color Background = new(0.80f, 0.86f, 0.92f);
    private static readonly Color TanteiColor = Color.White;
    private static readonly Color ZyosyuColor = new(0.55f, 0.88f, 0.45f);
    private static readonly Color WhiteColor = new(0.90f, 0.90f, 0.90f);

    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<VovezLogDialog>(dialogs, out var dialog);
        // CreateList instantiates this once per section; while it is null, no new row can be made
        // and an error is logged.
        dialog.Listitem = BuildRowTemplate(o.Scene, theme);

        UiBuild.Panel(Names.Plate, o, new Vector2(710, 1130), new Vector2(0, -40), Background);
        var header = UiBuild.Panel(Names.StageHeader, o, new Vector2(710, 90), new Vector2(0, 480), theme.Ink).GameObject;
        UiBuild.Label("Text", header, "", 36, new Vector2(680, 80), Vector2.Zero, theme.OnAccent);

        var scrollObj = UiBuild.Node(Names.ScrollView, o, new Vector2(670, 860), new Vector2(0, -5));
        var scroll = scrollObj.AddComponent<ScrollRect>();
        // "Viewport" and "Content" must spell CANVAS_SCROLLVIEW_PATH, or Create finds no content
        // to put rows under.
        var viewport = UiBuild.FullPanel("Viewport", scrollObj, Color.Clear);
        var content = new GameObject("Content", viewport.GameObject);
        UiBuild.TopStretch(content.Transform, 0);
        // ScrollTo looks for this group on the content object itself and runs it before setting
        // the scroll position.
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, 16, 16);
        layout.Spacing = 8;
        layout.FitHeight = true;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;

        // "btn_next" is built active; Create hides it until the reveal or the show-all brings it
        // up.
        UiKit.Button(Names.BtnBack, o, theme, "戻る", new Vector2(240, 96), new Vector2(-205, -540), theme.Ink);
        UiKit.Button(Names.BtnNext, o, theme, "謎を解く", new Vector2(380, 96), new Vector2(125, -540), theme.Accent, 40);
        return o;
    }

    /// <summary>One chat row: "Button" holding the detective's bubble (left), the assistant's (right) and a plain one (centre).</summary>
    private static GameObject BuildRowTemplate(Scene scene, Theme theme)
    {
        var row = GameObject.CreateTemplate("Listitem", scene);
        row.Transform.SizeDelta = new Vector2(646, 140);
        var element = row.AddComponent<LayoutElement>();
        // The floor for FillRow: a text 40 high needs 40 + 56 = 96, so the row stays at 120, while
        // one 100 high gives 156.
        element.MinHeight = 120;
        element.PreferredHeight = 140;
        var button = UiBuild.Fill(Names.RowButton, row);
        // The three bubbles fill the same button, one over another; FillRow leaves only the
        // speaker's one active.
        Bubble(button, theme, BubbleTantei, TanteiColor, "探偵", left: true);
        Bubble(button, theme, BubbleZyosyu, ZyosyuColor, "助手", left: false);
        Bubble(button, theme, BubbleWhite, WhiteColor, null, left: true);
        return row;
    }

    private static void Bubble(GameObject button, Theme theme, string name, Color color, string? speaker, bool left)
    {
        var bubble = UiBuild.Fill(name, button);
        const float width = 480f;
        // A null speaker centres the bubble and makes left irrelevant. Otherwise the 112 offset is
        // the icon's 8 margin, its 96 width and a gap of 8.
        var side = speaker is null ? 0.5f : left ? 0f : 1f;
        var x = speaker is null ? 0f : left ? 112f : -112f;
        if (speaker is not null)
        {
            var icon = UiBuild.Panel("icon", bubble, new Vector2(96, 96), Vector2.Zero, left ? theme.Ink : theme.Accent, raycast: false);
            UiBuild.Place(icon.Transform, new Vector2(side, 1), new Vector2(side, 1), new Vector2(side, 1), new Vector2(96, 96), new Vector2(left ? 8 : -8, -8));
            UiBuild.Label("name", icon.GameObject, speaker, 26, new Vector2(96, 96), Vector2.Zero, theme.OnAccent);
        }
        var w = speaker is null ? 600f : width;
        var balloon = UiBuild.Panel("balloon", bubble, new Vector2(w, 0), Vector2.Zero, color, raycast: false);
        UiBuild.Place(balloon.Transform, new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f), new Vector2(w, -16), new Vector2(x, 0));
        // The text hangs under the bubble, not the balloon, because FillRow looks it up directly
        // there.
        var text = UiBuild.Label(Names.BubbleText, bubble, "", 30, new Vector2(w - 40, 0), Vector2.Zero, theme.Ink,
            speaker is null ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
        // The text box is 48 lower than the row, so RowPadding's 56 leaves 8 to spare: a text 100
        // high gets a 156 row and a 108 box.
        UiBuild.Place(text.Transform, new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f), new Vector2(w - 40, -48),
            new Vector2(speaker is null ? 0f : left ? x + 20 : x - 20, 0));
    }
}
