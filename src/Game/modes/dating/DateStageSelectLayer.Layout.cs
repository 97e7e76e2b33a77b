/*
 * Creates the character list screen and stores the components that the page methods later draw
 * into, so Build has to run before any of them has something to fill. Build makes the counts,
 * arrows, dots, profile, lock panel and buttons itself and calls BuildSlot once for each place of
 * the page. Texts start empty or at "0", and the sprites are set later by DrawPage and
 * SetPlayButtons. The children of a place are not kept in fields: Slot finds them again by the
 * paths in Names, so object names and paths must change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

// The dating character list: the counts, the page of three characters between its arrows, the page dots, the
// profile with its lock panel, the two play buttons, back and settings.
public sealed partial class DateStageSelectLayer
{
    public static class Names
    {
        public const string HeartText = "heart_text";
        public const string KeyText = "key_text";
        public const string CharacterBox = "CharacterBox";
        public const string SlotA = "CharacterBox/chara_a";
        public const string SlotB = "CharacterBox/chara_b";
        public const string SlotC = "CharacterBox/chara_c";
        public const string Left = "CharacterBox/left";
        public const string Right = "CharacterBox/right";
        /// <summary>
        /// From here to HeartDate the paths start at a place's own root, since Slot looks them up
        /// under each place; the other paths start at the screen.
        /// </summary>
        public const string Selected = "selected";
        public const string Open = "open";
        public const string Close = "close";
        public const string Image = "Image";
        public const string Hearts = "hearts";
        public const string HeartChat = "hearts/heart_r";
        public const string HeartDate = "hearts/heart_b";
        public const string Progress = "progress";
        public const string ProfileBox = "ProfileBox";
        public const string ProfileImage = "ProfileBox/profile_image";
        public const string ProfileName = "ProfileBox/profile_name";
        public const string ProfileData = "ProfileBox/profile_data";
        public const string ProfileComment = "ProfileBox/profile_comment";
        public const string ScoreChat = "ProfileBox/score_chat";
        public const string ScoreDate = "ProfileBox/score_date";
        public const string Lock = "ProfileBox/lock";
        public const string ProfileKey = "ProfileBox/lock/key_info";
        public const string BtnOpen = "ProfileBox/lock/btn_open";
        public const string BtnChat = "ButtonBox/btn_chat";
        public const string BtnDate = "ButtonBox/btn_date";
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";

        /// <summary>The three places of a page, in their order.</summary>
        public static readonly string[] Slots = [SlotA, SlotB, SlotC];
    }

    /// <summary>The page dots.</summary>
    public const int Pages = DateManager.SideSize / PageSize;

    private static readonly Color Pink = new(0.96f, 0.5f, 0.62f);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateStageSelectLayer>(layers, new Color(1f, 0.93f, 0.95f), out var list);
        UiBuild.Label("heart_label", o, "ハート", 30, new Vector2(120, 50), new Vector2(-270, 500), theme.Ink);
        UiBuild.Label(Names.HeartText, o, "0", 40, new Vector2(100, 50), new Vector2(-170, 500), Pink);
        UiBuild.Label("key_label", o, "カギ", 30, new Vector2(120, 50), new Vector2(60, 500), theme.Ink);
        UiBuild.Label(Names.KeyText, o, "0", 40, new Vector2(100, 50), new Vector2(150, 500), theme.Gold);

        var box = UiBuild.Node(Names.CharacterBox, o, new Vector2(750, 300), new Vector2(0, 280));
        // Centres of the three places. A place is 190 wide, so steps of 205 leave a gap of 15.
        // PageSize indexes both this array and Names.Slots, so a larger page needs more entries in
        // both.
        float[] xs = [-205, 0, 205];
        for (var k = 0; k < PageSize; k++)
        {
            // Cuts the parent's name and the slash off the path, because the child is created
            // directly under the box: "CharacterBox/chara_a" loses its first 13 characters and
            // becomes "chara_a".
            BuildSlot(box, Names.Slots[k][(Names.CharacterBox.Length + 1)..], xs[k], theme);
        }
        UiKit.Button("left", box, theme, "<", new Vector2(60, 120), new Vector2(-342, 0), Pink, 44);
        UiKit.Button("right", box, theme, ">", new Vector2(60, 120), new Vector2(342, 0), Pink, 44);
        // Kept as objects, not components, because DrawPageMarks switches the arrows on and off at
        // the ends of the list.
        list._leftButton = box.Find("left");
        list._rightButton = box.Find("right");

        var dots = UiBuild.Node(Names.Progress, o, new Vector2(400, 30), new Vector2(0, 115));
        // The index is the page number: DrawPageMarks enlarges the dot whose index equals
        // DefaultStageNumber / PageSize.
        list._progressList = new Image[Pages];
        for (var i = 0; i < Pages; i++)
        {
            // Centres the row on its node with 30 between dots: four pages would give -45, -15, 15
            // and 45. Dividing by 2f matters, as integer division would push an even count off
            // centre. The shown page's dot grows from 14 to 21, still clear of its neighbours.
            list._progressList[i] = UiBuild.Panel("dot" + i, dots, new Vector2(14, 14), new Vector2((i - (Pages - 1) / 2f) * 30, 0), Pink, raycast: false);
        }

        var profile = UiBuild.Panel(Names.ProfileBox, o, new Vector2(690, 420), new Vector2(0, -120), theme.Plate, raycast: false).GameObject;
        list._ProfileBox = profile;
        list._profileImage = UiBuild.Panel("profile_image", profile, new Vector2(190, 250), new Vector2(-230, 60), Color.White, raycast: false);
        list._profileImage.PreserveAspect = true;
        list._profileName = UiBuild.Label("profile_name", profile, "", 40, new Vector2(420, 60), new Vector2(110, 160), theme.Ink, TextAnchor.MiddleLeft);
        list._profileData = UiBuild.Label("profile_data", profile, "", 28, new Vector2(420, 130), new Vector2(110, 60), theme.Ink, TextAnchor.UpperLeft);
        list._profileComment = UiBuild.Label("profile_comment", profile, "", 26, new Vector2(650, 80), new Vector2(0, -110), theme.Muted);
        list._scoreChat = UiBuild.Label("score_chat", profile, "", 26, new Vector2(300, 40), new Vector2(-165, -180), Pink);
        list._scoreDate = UiBuild.Label("score_date", profile, "", 26, new Vector2(300, 40), new Vector2(165, -180), new Color(0.3f, 0.5f, 0.85f));
        // As large as the profile and created after its texts, so it covers them while its 0.85
        // alpha lets them show through faintly. SelectSlot shows it for a locked character;
        // ShowProfile and Unlock hide it.
        var lockPanel = UiBuild.Panel("lock", profile, new Vector2(690, 420), Vector2.Zero, theme.Ink.WithAlpha(0.85f)).GameObject;
        list._LockBg = lockPanel;
        UiBuild.Label("lock_text", lockPanel, "このキャラクターはロック中です\nカギを使うと会えるようになります", 30, new Vector2(640, 100), new Vector2(0, 110), theme.OnAccent);
        // Empty until SetPlayButtons writes the key count before and after an unlock, for example
        // 3 and 2, which it does while at least one key is held.
        list._profileKey = UiBuild.Label("key_info", lockPanel, "", 36, new Vector2(400, 50), new Vector2(0, 20), theme.Gold);
        // A plain panel instead of UiKit.Button, because SetPlayButtons swaps its sprite by the
        // key count. White keeps the sprite's own colours.
        list._unlockBtn = UiBuild.Panel("btn_open", lockPanel, new Vector2(320, 100), new Vector2(0, -100), Color.White);
        UiBuild.Label("text", list._unlockBtn.GameObject, "カギを使う", 34, new Vector2(320, 100), Vector2.Zero, theme.OnAccent);

        var buttons = UiBuild.Node("ButtonBox", o, new Vector2(750, 110), new Vector2(0, -400));
        // The look of both play buttons comes from the sprites SetPlayButtons chooses: chat
        // follows the character's availability, date also needs the chat part completed. The
        // captions are separate labels, so they stay the same when the sprite changes.
        list._btnChat = UiBuild.Panel("btn_chat", buttons, new Vector2(300, 100), new Vector2(-170, 0), Color.White);
        list._btnDate = UiBuild.Panel("btn_date", buttons, new Vector2(300, 100), new Vector2(170, 0), Color.White);
        UiBuild.Label("text", list._btnChat.GameObject, DatingTexts.ChatPartWord, 36, new Vector2(300, 100), Vector2.Zero, theme.OnAccent);
        UiBuild.Label("text", list._btnDate.GameObject, DatingTexts.DatePartWord, 36, new Vector2(300, 100), Vector2.Zero, theme.OnAccent);
        UiKit.ButtonRow(o, theme, -520, new Vector2(200, 70), 460, 30,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Muted),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Muted));
        return o;
    }

    // One place of the page: the marker behind, the plate, the picture, the hearts and the lock cover, none of which
    // takes the tap from the place itself.
    private static void BuildSlot(GameObject box, string name, float x, Theme theme)
    {
        // Fully transparent: the root serves as the tap area and the parent that DrawPage hides
        // when no character belongs here. What the player sees are its children.
        var slot = UiBuild.Panel(name, box, new Vector2(190, 280), new Vector2(x, 0), Color.White.WithAlpha(0f)).GameObject;
        // Larger than the plate created over it by 14 each way, so a gold border of 7 shows around
        // the selected place.
        UiBuild.Panel(Names.Selected, slot, new Vector2(200, 290), Vector2.Zero, theme.Gold, raycast: false);
        UiBuild.Panel(Names.Open, slot, new Vector2(186, 276), Vector2.Zero, theme.Plate, raycast: false);
        var picture = UiBuild.Panel(Names.Image, slot, new Vector2(170, 215), new Vector2(0, 22), Color.White, raycast: false);
        picture.PreserveAspect = true;
        // DrawPage shows either these hearts or the lock cover, by the character's availability.
        var hearts = UiBuild.Node(Names.Hearts, slot, new Vector2(180, 50), new Vector2(0, -110));
        UiBuild.Panel("heart_r", hearts, new Vector2(46, 46), new Vector2(-35, 0), Color.White, raycast: false);
        UiBuild.Panel("heart_b", hearts, new Vector2(46, 46), new Vector2(35, 0), Color.White, raycast: false);
        // Created last so that it lies over the picture and hearts; it matches the plate's size
        // and dims the character without hiding it.
        var cover = UiBuild.Panel(Names.Close, slot, new Vector2(186, 276), Vector2.Zero, theme.Ink.WithAlpha(0.7f), raycast: false).GameObject;
        UiBuild.Label("text", cover, "LOCK", 36, new Vector2(180, 60), Vector2.Zero, theme.OnAccent);
    }
}
