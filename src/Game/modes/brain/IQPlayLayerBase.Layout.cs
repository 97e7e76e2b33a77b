using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

// The frame's layout: header, title, count text, time bar, the fill background and the band; and the boards' grids.
public abstract partial class IQPlayLayerBase
{
    /// <summary>The frame's children; each game's names add its board.</summary>
    public class Names : PlayScreenNames
    {
        public const string CountText = "CountText";
        public const string FillBackground = "FillBackground";
        public const string TimeLineBox = FrameCountdown.Names.TimeLineBox;
        public const string TimeSlider = FrameCountdown.Names.TimeSlider;
        public const string GreenBar = FrameCountdown.Names.GreenBar;
        public const string YellowBar = FrameCountdown.Names.YellowBar;
        public const string RedBar = FrameCountdown.Names.RedBar;
        public const string Count = FrameCountdown.Names.Count;

        /// <summary>The path of tap target <paramref name="number"/> of a pattern such as "GameBox/btn_{0}".</summary>
        public static string Target(string pattern, int number) =>
            string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, number);
    }

    /// <summary>The games' pictures, drawn by the tools script.</summary>
    public const string PictureFolder = "illust/brain/";

    /// <summary>The board area's centre: between the time bar and the band.</summary>
    public const float BoardY = -60f;

    public static readonly Color BoardBackground = new(0.93f, 0.9f, 0.82f);

    /// <summary>
    /// A game screen of type <typeparamref name="T"/>: the background, the fill background behind the board (hidden),
    /// the header texts, the title plate with its text, the count text, the time bar when <paramref name="timeBar"/>,
    /// and the band with back and settings (the hint and question buttons of other play screens are hidden).
    /// </summary>
    protected static GameObject Frame<T>(GameObject layers, Theme theme, bool timeBar, out T screen) where T : IQPlayLayerBase, new()
    {
        var o = UiKit.Screen<T>(layers, theme.Paper, out screen);
        var fill = UiBuild.Panel(Names.FillBackground, o, new Vector2(720, 760), new Vector2(0, BoardY), BoardBackground, raycast: false).GameObject;
        fill.SetActive(false);
        screen._fillBackground = fill;
        screen._stageText = UiBuild.Label(Names.StageText, o, "", theme.CaptionSize, new Vector2(300, 50), new Vector2(-200, 620), theme.Ink, TextAnchor.MiddleLeft);
        var clear = UiBuild.Node(Names.StageClear, o, new Vector2(300, 50), new Vector2(200, 620));
        screen._clearText = UiBuild.Label("clear_text", clear, "", theme.CaptionSize, new Vector2(300, 50), Vector2.Zero, theme.Ink, TextAnchor.MiddleRight);
        var title = UiBuild.Panel(Names.Title, o, new Vector2(700, 110), new Vector2(0, 520), theme.Ink, raycast: false);
        screen._titleText = UiBuild.Label("txt_title", title.GameObject, "", 40, new Vector2(680, 100), Vector2.Zero, theme.OnAccent);
        screen._countText = UiBuild.Label(Names.CountText, o, "", 44, new Vector2(120, 50), new Vector2(0, 620), theme.Accent);
        if (timeBar)
        {
            FrameCountdown.Build(o, theme, new Vector2(0, 420), ShowFrames);
        }
        PlayScreenLayout.Band(o, theme);
        o.Find(Names.BtnHint)!.SetActive(false);
        o.Find(Names.BtnQuestion)!.SetActive(false);
        return o;
    }

    /// <summary>
    /// A box named <paramref name="box"/> of <paramref name="count"/> tap targets "btn_1" .. (or from
    /// <paramref name="first"/>) in rows of <paramref name="columns"/>, each a picture of <paramref name="cell"/>
    /// size <paramref name="gap"/> apart, centred at <paramref name="centre"/>; the targets in number order.
    /// </summary>
    protected static Image[] Grid(GameObject screen, string box, int count, int columns, Vector2 cell, float gap, Vector2 centre,
        Sprite? sprite, int first = 1)
    {
        var rows = (count + columns - 1) / columns;
        var parent = UiBuild.Node(box, screen, new Vector2(columns * (cell.X + gap), rows * (cell.Y + gap)), centre);
        var images = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            var col = i % columns;
            var inRow = Math.Min(columns, count - row * columns);
            var x = (col - (inRow - 1) / 2f) * (cell.X + gap);
            var y = ((rows - 1) / 2f - row) * (cell.Y + gap);
            var image = UiBuild.Panel("btn_" + (first + i).ToString(System.Globalization.CultureInfo.InvariantCulture), parent, cell, new Vector2(x, y), Color.White);
            image.Sprite = sprite;
            images[i] = image;
        }
        return images;
    }

    /// <summary>A picture of the games' folder, or null (the missing picture is logged by the resources).</summary>
    protected static Sprite? Picture(GameObject screen, string name) => screen.Scene.Services.Resources.LoadSprite(PictureFolder + name);

    /// <summary>The game's tap targets: <paramref name="pattern"/> with the numbers <paramref name="first"/> to <paramref name="last"/>.</summary>
    protected static IEnumerable<(string Path, int Number)> Targets(string pattern, int first, int last)
    {
        for (var n = first; n <= last; n++)
        {
            yield return (Names.Target(pattern, n), n);
        }
    }
}
