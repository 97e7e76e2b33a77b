using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class ClassDialog
{
    public static class Names
    {
        public const string Headline = "headline";
        public const string Background = "bg";
        public const string Class = "class";
        public const string ClassName = "classname";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>
    /// "ClassDialog": a plate with the headline, the change's backdrop "bg", the badge "class", the class name and
    /// "btn_close"; one badge "class_i" per name of <paramref name="classNames"/>.
    /// </summary>
    public static GameObject Build(GameObject dialogs, Theme theme, IReadOnlyList<string> classNames)
    {
        var scene = dialogs.Scene;
        var o = UiKit.Dialog<ClassDialog>(dialogs, out var dialog);
        dialog._bgs = [ClassPictures.Load(scene, "bg_down"), ClassPictures.Load(scene, "bg_up")];
        // A plain loop: the dialog is built while the game starts, and a range query would be compiled at run time.
        dialog._classImages = new Sprite?[classNames.Count];
        for (var i = 0; i < classNames.Count; i++)
        {
            dialog._classImages[i] = ClassPictures.Load(scene, "class_" + i);
        }
        dialog.useParticle = true;
        UiKit.Plate(o, theme, new Vector2(660, 980));
        UiBuild.Label(Names.Headline, o, RiseHeadline, 56, new Vector2(600, 100), new Vector2(0, 400), theme.Ink);
        var bg = UiBuild.Panel(Names.Background, o, new Vector2(600, 600), new Vector2(0, 40), theme.Plate, raycast: false);
        bg.Sprite = dialog._bgs[RiseBackground];
        var badge = UiBuild.Panel(Names.Class, o, new Vector2(256, 256), new Vector2(0, 40), theme.Plate, raycast: false);
        badge.Sprite = dialog._classImages.Length > 0 ? dialog._classImages[0] : null;
        UiBuild.Label(Names.ClassName, o, classNames.Count > 0 ? classNames[0] : "", 48, new Vector2(600, 80), new Vector2(0, -320), theme.Ink);
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(300, 90), new Vector2(0, -420), theme.Accent);
        return o;
    }
}
