/*
 * Lays out the profile dialog in code and stores the created image and labels in the dialog's
 * fields, which start empty and are filled later through DateProfile.Fill. The plain Build picks
 * DateProfileDialog and leaves the work to the generic overload, which serves other
 * DatingProfileDialogBase types too.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateProfileDialog
{
    public static class Names
    {
        /// <summary>
        /// The part after "plate/" must match the name Build gives the child, or a lookup by this
        /// path finds nothing.
        /// </summary>
        public const string Image = "plate/profile_image";
        public const string Name = "plate/profile_name";
        public const string Data = "plate/profile_data";
        public const string Comment = "plate/profile_comment";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>The profile on a plate: picture, name, data lines and comment, and the close button.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme) => Build<DateProfileDialog>(dialogs, theme);

    /// <summary>A dating profile dialog of type <typeparamref name="T"/> in this layout.</summary>
    public static GameObject Build<T>(GameObject dialogs, Theme theme) where T : DatingProfileDialogBase, new()
    {
        var o = UiKit.Dialog<T>(dialogs, out var dialog);
        var plate = UiKit.Plate(o, theme, new Vector2(640, 820)).GameObject;
        dialog._profileImage = UiBuild.Panel("profile_image", plate, new Vector2(300, 400), new Vector2(0, 170), Color.White, raycast: false);
        dialog._profileImage.PreserveAspect = true;
        dialog._profileName = UiBuild.Label("profile_name", plate, "", 44, new Vector2(560, 60), new Vector2(0, -70), theme.Ink);
        // Tall and aligned to the top because DataText writes three lines here: age, job and
        // personality.
        dialog._profileData = UiBuild.Label("profile_data", plate, "", 30, new Vector2(520, 130), new Vector2(0, -170), theme.Ink, TextAnchor.UpperLeft);
        dialog._profileComment = UiBuild.Label("profile_comment", plate, "", 28, new Vector2(560, 80), new Vector2(0, -280), theme.Muted);
        // A child of the dialog itself, so its name carries no "plate/" prefix.
        UiKit.Button(Names.BtnClose, o, theme, "とじる", new Vector2(260, 90), new Vector2(0, -480), theme.Muted);
        return o;
    }
}
