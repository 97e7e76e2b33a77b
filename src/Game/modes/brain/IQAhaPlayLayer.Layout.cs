using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQAhaPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string AnswerImage = "AnswerImage";
        public const string StageImageFront = "FrontImage";
        public const string NumberBox = "NumberBox";
        public const string Cell = "NumberBox/btn_{0}";
    }

    /// <summary>The picture's side on the screen; each of the seven by seven cells is a seventh of it.</summary>
    public const float PictureSide = 630f;

    /// <summary>The frame with the time bar; the picture beneath, the front picture over it and the 49 cells over both.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQAhaPlayLayer>(layers, theme, timeBar: true, out var screen);
        var side = new Vector2(PictureSide, PictureSide);
        var centre = new Vector2(0, BoardY);
        screen._answerImage = UiBuild.Panel(Names.AnswerImage, o, side, centre, Color.White, raycast: false);
        screen._stageImage = UiBuild.Panel(Names.StageImageFront, o, side, centre, Color.White, raycast: false);
        var cell = PictureSide / GridSide;
        var cells = Grid(o, Names.NumberBox, CellCount, GridSide, new Vector2(cell - 4, cell - 4), 4, centre, null, first: 0);
        foreach (var c in cells)
        {
            c.Color = new Color(1f, 1f, 1f, 0.12f);
        }
        screen._numberBox = o.Find(Names.NumberBox);
        screen._numberBox!.SetActive(false);
        return o;
    }
}
