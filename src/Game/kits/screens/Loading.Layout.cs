using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The loading cover over the screens: the game's title and a loading line on paper.
public sealed partial class Loading
{
    public static class Names
    {
        public const string Title = "title";
        public const string Text = "text";
    }

    /// <summary>
    /// "Loading", a full cover whose "Image" goes once the content is there; built last under the screens' parent
    /// so it draws over every screen (and under the header and the dialogs, so the offline dialog stays usable).
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme, string title)
    {
        var loading = UiBuild.Fill(nameof(Loading), layers);
        loading.AddComponent<Loading>();
        var cover = UiBuild.FullPanel(ImageName, loading, theme.Paper).GameObject;
        UiBuild.Label(Names.Title, cover, title, 72, new Vector2(700, 120), new Vector2(0, 80), theme.Ink);
        UiBuild.Label(Names.Text, cover, "読み込み中…", 40, new Vector2(600, 70), new Vector2(0, -60), theme.Ink);
        cover.SetActive(false);
        return loading;
    }
}
