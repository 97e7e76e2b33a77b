/*
 * Builds the object tree of the character list and hands the layer its references, so that the
 * layer's other half only has to fill in content. Build lays out the heart count, the slot grid,
 * the profile and the buttons, with BuildSlot making each slot and PlayButton the two part
 * buttons. The layer later searches and binds by the paths in Names, so these must agree with the
 * object names and nesting used here. Initialize and Select then set the sprites and texts.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

// The variant's list: the heart count, the twelve slots in a grid, the profile with its two play buttons, back and
// settings.
public sealed partial class DateOStageSelectLayer
{
    public static class Names
    {
        public const string HeartText = "frame_heart/heart_text";
        public const string CharacterBox = "CharacterBox";
        /// <summary>
        /// This and the next four names are searched from within one slot, not from the screen,
        /// since all slots have children of the same names.
        /// </summary>
        public const string Close = "close";
        public const string Image = "Image";
        public const string Hearts = "hearts";
        public const string HeartChat = "hearts/heart_r";
        public const string HeartDate = "hearts/heart_b";
        public const string ProfileBox = "ProfileBox";
        public const string ProfileName = "ProfileBox/profile_name";
        public const string ScoreChat = "ProfileBox/score_chat";
        public const string ScoreDate = "ProfileBox/score_date";
        public const string BtnChat = "ProfileBox/ButtonBox/btn_chat";
        public const string BtnDate = "ProfileBox/ButtonBox/btn_date";
        /// <summary>
        /// This path and the next start at the button box, because SetPlayButtons searches from
        /// _ButtonBox, while BtnChat and BtnDate start at the screen.
        /// </summary>
        public const string ButtonHeartChat = "btn_chat/heart_r";
        public const string ButtonHeartDate = "btn_date/heart_b";
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";

        /// <summary>The path of slot <paramref name="n"/> (from 1).</summary>
        public static string Slot(int n) => CharacterBox + "/" + n;
    }

    /// <summary>The slots: four a row, three rows.</summary>
    public const int Slots = 12;

    /// <summary>
    /// Marks the heart count and the chat part's texts; the date part's texts are blue.
    /// </summary>
    private static readonly Color Pink = new(0.96f, 0.5f, 0.62f);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateOStageSelectLayer>(layers, new Color(1f, 0.93f, 0.95f), out var list);
        var frame = UiBuild.Panel("frame_heart", o, new Vector2(260, 56), new Vector2(220, 515), theme.Plate, raycast: false).GameObject;
        // The text is only a placeholder: Initialize replaces it with the hearts earned and the
        // fixed total.
        list._heartText = UiBuild.Label("heart_text", frame, "0/40", 34, new Vector2(240, 56), Vector2.Zero, Pink);
        UiBuild.Label("title", o, "お相手をえらんでね", 34, new Vector2(400, 56), new Vector2(-150, 515), theme.Ink);
        var box = UiBuild.Node(Names.CharacterBox, o, new Vector2(750, 600), new Vector2(0, 205));
        // The array order is the character order: index i shows entry i of the content, and Create
        // binds as many slots as the array holds.
        list._characters = new GameObject[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // Columns lie 170 apart and rows 195 apart, filled from the top left. Slot index 5 is
            // column 1, row 1, so x = -255 + 170 = -85 and y = 195 - 195 = 0.
            var x = -255 + (i % 4) * 170;
            var y = 195 - (i / 4) * 195;
            // The name given here is temporary. Create renames the slots to their numbers from 1,
            // the form Names.Slot expects, so "slot0" finds nothing afterwards.
            list._characters[i] = BuildSlot(box, "slot" + i, x, y, theme);
        }

        var profile = UiBuild.Panel(Names.ProfileBox, o, new Vector2(690, 380), new Vector2(0, -270), theme.Plate, raycast: false).GameObject;
        list._ProfileBox = profile;
        list._profileImage = UiBuild.Panel("profile_image", profile, new Vector2(150, 190), new Vector2(-245, 75), Color.White, raycast: false);
        list._profileImage.PreserveAspect = true;
        list._profileName = UiBuild.Label("profile_name", profile, "", 38, new Vector2(460, 56), new Vector2(85, 140), theme.Ink, TextAnchor.MiddleLeft);
        list._profileComment = UiBuild.Label("profile_comment", profile, "", 26, new Vector2(460, 90), new Vector2(85, 65), theme.Muted, TextAnchor.UpperLeft);
        UiBuild.Label("chat_label", profile, "チャット編", 24, new Vector2(200, 36), new Vector2(-10, 0), Pink);
        list._scoreChat = UiBuild.Label("score_chat", profile, "", 28, new Vector2(120, 36), new Vector2(110, 0), Pink);
        UiBuild.Label("date_label", profile, "デート編", 24, new Vector2(200, 36), new Vector2(-10, -40), new Color(0.3f, 0.5f, 0.85f));
        list._scoreDate = UiBuild.Label("score_date", profile, "", 28, new Vector2(120, 36), new Vector2(110, -40), new Color(0.3f, 0.5f, 0.85f));
        var buttons = UiBuild.Node("ButtonBox", profile, new Vector2(690, 100), new Vector2(0, -130));
        list._ButtonBox = buttons;
        // The button and heart names together form the paths ButtonHeartChat and ButtonHeartDate;
        // a change on one side only leaves the heart without its sprite.
        list._btnChat = PlayButton(buttons, "btn_chat", "heart_r", DatingTexts.ChatPartWord, -165, theme);
        list._btnDate = PlayButton(buttons, "btn_date", "heart_b", DatingTexts.DatePartWord, 165, theme);
        UiKit.ButtonRow(o, theme, -515, new Vector2(200, 66), 460, 30,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Muted),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Muted));
        return o;
    }

    /// <summary>
    /// Returns the button's image because SetPlayButtons swaps its sprite between enabled and
    /// disabled. The sprite alone does not stop a tap: StartPart still runs, and TryStartPart
    /// decides whether the part begins.
    /// </summary>
    private static Image PlayButton(GameObject parent, string name, string heart, string caption, float x, Theme theme)
    {
        var button = UiBuild.Panel(name, parent, new Vector2(300, 90), new Vector2(x, 0), Color.White);
        UiBuild.Label("text", button.GameObject, caption, 32, new Vector2(220, 90), new Vector2(30, 0), theme.OnAccent);
        UiBuild.Panel(heart, button.GameObject, new Vector2(54, 54), new Vector2(-110, 0), Color.White, raycast: false);
        return button;
    }

    // One slot: the picture, the hearts and the lock cover, none of which takes the slot's tap.
    private static GameObject BuildSlot(GameObject box, string name, float x, float y, Theme theme)
    {
        var slot = UiBuild.Panel(name, box, new Vector2(160, 185), new Vector2(x, y), theme.Plate).GameObject;
        UiBuild.Panel(Names.Image, slot, new Vector2(150, 140), new Vector2(0, 18), Color.White, raycast: false).PreserveAspect = true;
        // The hearts sit under their own node, which gives the paths HeartChat and HeartDate and
        // lets DrawSlots switch both on together.
        var hearts = UiBuild.Node(Names.Hearts, slot, new Vector2(150, 40), new Vector2(0, -70));
        UiBuild.Panel("heart_r", hearts, new Vector2(36, 36), new Vector2(-25, 0), Color.White, raycast: false);
        UiBuild.Panel("heart_b", hearts, new Vector2(36, 36), new Vector2(25, 0), Color.White, raycast: false);
        // DrawSlots shows this cover while the character is not available. As it lets taps
        // through, a locked slot can still be selected, and Select then shows the profile with
        // both play buttons drawn disabled.
        var cover = UiBuild.Panel(Names.Close, slot, new Vector2(160, 140), new Vector2(0, 18), theme.Ink.WithAlpha(0.7f), raycast: false).GameObject;
        UiBuild.Label("text", cover, "LOCK", 30, new Vector2(150, 50), Vector2.Zero, theme.OnAccent);
        return slot;
    }
}
