/*
 * Builds the three question dialogs in code: the question with picture and text, the enlarged
 * picture, and the chat log. AddRiddleDialogs appends them to the caller's list in that order.
 * Each starts from ParkedDialog under the name its dialog class declares, then gets its component
 * and its named children. The log also needs a row template, whose three bubbles come from
 * LogBubble; RiddlePlace and RiddleTopStretch set the anchors that let texts and balloons follow
 * their parent's size.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;

namespace Game.Scenes;

// The question dialogs of the hub: the question, its picture and the chat-log question with its row template.
public static partial class HubScene
{
    private static readonly Color LogBackground = new(0.80f, 0.86f, 0.92f);
    private static readonly Color LogTanteiColor = Color.White;
    private static readonly Color LogZyosyuColor = new(0.55f, 0.88f, 0.45f);
    private static readonly Color LogWhiteColor = new(0.90f, 0.90f, 0.90f);

    static partial void AddRiddleDialogs(GameObject dialogs, List<GameObject> list)
    {
        list.Add(BuildQuestionDialog(dialogs));
        list.Add(BuildQuestionImageDialog(dialogs));
        list.Add(BuildLogDialog(dialogs));
    }

    private static GameObject BuildQuestionDialog(GameObject dialogs)
    {
        var o = ParkedDialog(QuestionDialog.DialogName, dialogs);
        var dialog = o.AddComponent<QuestionDialog>();
        dialog._showImage = true;
        dialog._showImageDialog = false;
        UiFactory.Panel("plate", o, new Vector2(680, 960), new Vector2(0, -20), Paper);
        UiFactory.Label("title", o, "問題", 44, new Vector2(600, 70), new Vector2(0, 400), Accent);
        // PreserveAspect fits pictures of other shapes inside the 600 x 340 box without
        // distortion: a 750 x 1000 picture comes out 255 x 340.
        var image = UiFactory.Panel("Image", o, new Vector2(600, 340), new Vector2(0, 170), Color.White, raycast: false);
        image.PreserveAspect = true;
        var explane = UiFactory.Node("explane", o, new Vector2(600, 300), new Vector2(0, -170));
        var scroll = explane.AddComponent<ScrollRect>();
        // Width 0 is only a start value: RiddleTopStretch then ties the text to the box's top edge
        // at its full width of 600, so longer text extends downwards and can be scrolled.
        var text = UiFactory.Label("Text", explane, "", 34, new Vector2(0, 300), Vector2.Zero, Ink, TextAnchor.UpperCenter);
        RiddleTopStretch(text.Transform, 300);
        text.RaycastTarget = true; // a drag on the text scrolls it
        scroll.Content = text.Transform;
        UiFactory.Button("btn_close", o, "閉じる", new Vector2(320, 96), new Vector2(0, -410), Accent, Color.White);
        return o;
    }

    private static GameObject BuildQuestionImageDialog(GameObject dialogs)
    {
        var o = ParkedDialog(QuestionImageDialog.DialogName, dialogs);
        o.AddComponent<QuestionImageDialog>();
        UiFactory.Panel("plate", o, new Vector2(700, 900), new Vector2(0, -20), Paper);
        var summary = UiFactory.Panel("summary", o, new Vector2(640, 640), new Vector2(0, 70), Color.White, raycast: false);
        summary.PreserveAspect = true;
        UiFactory.Button("btn_close", o, "閉じる", new Vector2(320, 96), new Vector2(0, -380), Accent, Color.White);
        return o;
    }

    private static GameObject BuildLogDialog(GameObject dialogs)
    {
        var o = ParkedDialog(VovezLogDialog.DialogName, dialogs);
        var dialog = o.AddComponent<VovezLogDialog>();
        dialog._hapticOnReveal = true;
        dialog.Listitem = BuildLogRowTemplate(o.Scene);

        // Below the header bar (shown from y 551 up): the stage name, the log, then the two buttons.
        UiFactory.Panel("plate", o, new Vector2(710, 1130), new Vector2(0, -40), LogBackground);
        var header = UiFactory.Panel("stage_header", o, new Vector2(710, 90), new Vector2(0, 480), Ink).GameObject;
        UiFactory.Label("Text", header, "", 36, new Vector2(680, 80), Vector2.Zero, Color.White);

        var scrollObj = UiFactory.Node("ScrollView", o, new Vector2(670, 860), new Vector2(0, -5));
        var scroll = scrollObj.AddComponent<ScrollRect>();
        // Transparent, but its raycast stays on so that a drag between rows also scrolls the log.
        var viewport = UiFactory.FullPanel("Viewport", scrollObj, Color.Clear);
        var content = new GameObject("Content", viewport.GameObject);
        RiddleTopStretch(content.Transform, 0);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, 16, 16);
        layout.Spacing = 8;
        layout.FitHeight = true;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;

        UiFactory.Button("btn_back", o, "戻る", new Vector2(240, 96), new Vector2(-205, -540), Ink, Color.White);
        UiFactory.Button("btn_next", o, "謎を解く", new Vector2(380, 96), new Vector2(125, -540), Accent, Color.White, 40);
        return o;
    }

    /// <summary>One chat row: "Button" holding the detective's bubble (left), the assistant's (right) and a plain one (centre).</summary>
    private static GameObject BuildLogRowTemplate(Scene scene)
    {
        var row = GameObject.CreateTemplate("Listitem", scene);
        // 646 is the log's width of 670 less the padding of 12 on each side.
        row.Transform.SizeDelta = new Vector2(646, 140);
        var element = row.AddComponent<LayoutElement>();
        element.MinHeight = 120;
        element.PreferredHeight = 140;
        var button = UiFactory.Fill("Button", row);
        // All three bubbles fill the same row and stay active in the template, so whoever fills a
        // row has to show one and hide the other two.
        LogBubble(button, VovezLogDialog.BubbleTantei, LogTanteiColor, "探偵", left: true);
        LogBubble(button, VovezLogDialog.BubbleZyosyu, LogZyosyuColor, "助手", left: false);
        LogBubble(button, VovezLogDialog.BubbleWhite, LogWhiteColor, null, left: true);
        return row;
    }

    /// <summary>
    /// A null speaker selects the centred form: no icon, a width of 600, and left is ignored.
    /// Otherwise left picks the side, and the horizontal offsets change sign to mirror the layout.
    /// </summary>
    private static void LogBubble(GameObject button, string name, Color color, string? speaker, bool left)
    {
        var bubble = UiFactory.Fill(name, button);
        const float width = 480f;
        // Serves as x for both anchors and the pivot: 0 is the row's left edge, 1 the right, 0.5
        // the centre. Positions below are offsets from that point.
        var side = speaker is null ? 0.5f : left ? 0f : 1f;
        // 112 is the icon's margin of 8, its width of 96 and a gap of 8. In a row 646 wide the
        // detective's balloon covers 112 to 592 and the assistant's 54 to 534.
        var x = speaker is null ? 0f : left ? 112f : -112f;
        if (speaker is not null)
        {
            var icon = UiFactory.Panel("icon", bubble, new Vector2(96, 96), Vector2.Zero, left ? Ink : Accent, raycast: false);
            RiddlePlace(icon.Transform, new Vector2(side, 1), new Vector2(side, 1), new Vector2(side, 1), new Vector2(96, 96), new Vector2(left ? 8 : -8, -8));
            UiFactory.Label("name", icon.GameObject, speaker, 26, new Vector2(96, 96), Vector2.Zero, Color.White);
        }
        var w = speaker is null ? 600f : width;
        var balloon = UiFactory.Panel("balloon", bubble, new Vector2(w, 0), Vector2.Zero, color, raycast: false);
        // Anchored to the row's bottom and top, so the height is the row's less 16: 124 in a row
        // of 140, and it follows when the row grows.
        RiddlePlace(balloon.Transform, new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f), new Vector2(w, -16), new Vector2(x, 0));
        var text = UiFactory.Label("text", bubble, "", 30, new Vector2(w - 40, 0), Vector2.Zero, Ink,
            speaker is null ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
        // Insets the text by 20 on each side of the balloon: the width falls by 40 and x moves 20
        // further from the speaker's edge. The height in a row of 140 is 140 - 48 = 92.
        RiddlePlace(text.Transform, new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f), new Vector2(w - 40, -48),
            new Vector2(speaker is null ? 0f : left ? x + 20 : x - 20, 0));
    }

    // Anchored to the top edge, as wide as the parent, pivot at the top.
    private static void RiddleTopStretch(RectTransform t, float height) =>
        RiddlePlace(t, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, height), Vector2.Zero);

    /// <summary>
    /// Overwrites all five layout values, so sizes and positions given to UiFactory beforehand are
    /// replaced.
    /// </summary>
    private static void RiddlePlace(RectTransform t, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.Pivot = pivot;
        t.SizeDelta = sizeDelta;
        t.AnchoredPosition = position;
    }
}
