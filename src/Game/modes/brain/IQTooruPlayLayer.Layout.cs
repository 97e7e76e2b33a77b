/*
 * Builds the running-animals screen: the shared frame, a lane holding the animals, and a box of
 * answer buttons below it. The play code moves the animals by tweening their x position and shows
 * the box once the last run's wait is over.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQTooruPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string Animals = "Animals";
        public const string AnswerBox = "AnswerBox";
        public const string Answer = "AnswerBox/btn_{0}";
    }

    /// <summary>The five animals of the scene, in number order (the tools script draws them).</summary>
    public static readonly string[] AnimalPictures = ["animal_1", "animal_2", "animal_3", "animal_4", "animal_5"];

    /// <summary>The frame with the (still) time bar and no fill background; the animals' lane; the seven answer buttons.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQTooruPlayLayer>(layers, theme, timeBar: true, out var screen);
        screen._fillBackground = null;
        var lane = UiBuild.Panel(Names.Animals, o, new Vector2(750, 420), new Vector2(0, 100), new Color(0.78f, 0.9f, 0.7f), raycast: false).GameObject;
        screen._animalList = new GameObject[AnimalPictures.Length];
        for (var k = 0; k < AnimalPictures.Length; k++)
        {
            // At x 1000 the 220 wide picture begins at 890, well outside the lane's right edge at
            // 375.
            var animal = UiBuild.Panel("animal_" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), lane, new Vector2(220, 180),
                new Vector2(ResetX, 0), Color.White, raycast: false);
            animal.Sprite = Picture(o, AnimalPictures[k]);
            animal.PreserveAspect = true;
            // Sections number animals from 1, so animal 1 is element 0.
            screen._animalList[k] = animal.GameObject;
        }
        var box = UiBuild.Node(Names.AnswerBox, o, new Vector2(720, 260), new Vector2(0, -300));
        for (var n = 1; n <= AnswerButtons; n++)
        {
            // Buttons 1 to 4 fill row 0 and 5 to 7 row 1.
            var row = (n - 1) / 4;
            var inRow = row == 0 ? 4 : 3;
            var col = (n - 1) % 4;
            // Each row is centred on its own count: row 0 runs from x -255 to 255 at y 60, row 1
            // from -170 to 170 at y -65.
            UiKit.Button("btn_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), box, theme, n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(150, 110), new Vector2((col - (inRow - 1) / 2f) * 170, 60 - row * 125), theme.Accent, 56);
        }
        screen._answerBox = box;
        box.SetActive(false);
        return o;
    }
}
