using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The comic: its page picture under the title, and the next button below.
public sealed partial class Comic
{
    public static class Names
    {
        public const string Title = "txt_title";
        public const string ComicImage = "img_comic";
        public const string BtnNext = "btn_next";
    }

    /// <summary>The comic "Comic" filling <paramref name="parent"/>, inactive until the scene shows it.</summary>
    public static Comic Build(GameObject parent, Theme theme)
    {
        var o = UiBuild.Fill(nameof(Comic), parent);
        var comic = o.AddComponent<Comic>();
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);
        UiBuild.Label(Names.Title, o, "", theme.TitleSize, new Vector2(700, 90), new Vector2(0, 560), theme.Ink);
        var page = UiBuild.Panel(Names.ComicImage, o, new Vector2(690, 920), new Vector2(0, 20), Color.White, raycast: false);
        page.PreserveAspect = true;
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(360, 100), new Vector2(0, -540), theme.Accent, 40);
        o.SetActive(false);
        return comic;
    }
}
