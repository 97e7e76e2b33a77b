/*
 * Builds the variant's feedback screen and stores its images and hearts in the component's fields.
 * The background, the character and the bubble are built without sprites; Initialize assigns the
 * background and the character on entry, and picks the one heart to show from the answer's score
 * and part.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Dating;

public sealed partial class DateOCushionLayer
{
    public static class Names
    {
        public const string Background = "background";
        public const string Profile = "profile";
        public const string Bubble = "fukidashi";
        public const string BtnNext = "btn_next";
    }

    /// <summary>The three hearts' pictures (drawn by the dating tool): the chat part's, the date part's, another answer's.</summary>
    public static readonly string[] HeartPictures = ["illust/dating/heart_big", "illust/dating/heart_blue", "illust/dating/heart_broken"];

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DateOCushionLayer>(layers, new Color(1f, 0.93f, 0.95f), out var cushion);
        cushion._bgImage = UiBuild.FullPanel(Names.Background, o, Color.White, raycast: false);
        cushion._profileImage = UiBuild.Panel(Names.Profile, o, new Vector2(360, 480), new Vector2(0, 40), Color.White, raycast: false);
        cushion._profileImage.PreserveAspect = true;
        cushion._fukidashiImage = UiBuild.Panel(Names.Bubble, o, new Vector2(220, 180), new Vector2(200, 340), Color.White, raycast: false);
        // The index k is the one HeartIndex returns: score 1 gives 0 in the chat part and 1 in the
        // date part, and any other score gives 2. HeartPictures must keep that order.
        for (var k = 0; k < 3; k++)
        {
            // All three hearts share the bubble's centre, so they overlap until Initialize hides
            // them and shows one; as children of the bubble they follow its pulse.
            var heart = UiBuild.Panel("heart" + k, cushion._fukidashiImage.GameObject, new Vector2(120, 120), Vector2.Zero, Color.White, raycast: false);
            heart.Sprite = o.Scene.Services.Resources.LoadSprite(HeartPictures[k]);
            cushion._hearts[k] = heart.GameObject;
        }
        UiKit.Button(Names.BtnNext, o, theme, "つぎへ", new Vector2(360, 100), new Vector2(0, -330), theme.Accent, 40);
        return o;
    }
}
