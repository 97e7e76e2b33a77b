using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

// The item play screen: the choice play screen's layout with the item mode's texts.
public sealed partial class ItemToolPlayLayer
{
    public sealed class Names : ChoiceNames
    {
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate) =>
        Build<ItemToolPlayLayer>(layers, theme, titleTemplate,
            new Texts("問題", "この道具でいい？", "絵を見て、正しい道具を\nAとBからえらぼう。\n「はい」で答え合わせ！"));
}
