using Engine.Rendering;
using Engine.UI;

namespace Game.Modes.Brain;

/// <summary>
/// "IQPanelPlayLayer": twelve dark panels light up red one after another in the section's order; the player taps
/// them in the same order.
/// </summary>
public sealed partial class IQPanelPlayLayer : FlashPlayLayer
{
    public const int PanelCount = 12;

    // Scene values: the panels in number order (element k - 1 is panel k), the lit and dark sprites.
    public Image[] _panelButtons = [];
    public Sprite? _redPanel;
    public Sprite? _blackPanel;

    protected override int BoardSize => PanelCount;

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Panel, 1, PanelCount);

    protected override void Light(int item) => SetPanel(item, _redPanel);

    protected override void Unlight(int item) => SetPanel(item, _blackPanel);

    private void SetPanel(int item, Sprite? sprite)
    {
        if (item >= 1 && item <= _panelButtons.Length)
        {
            _panelButtons[item - 1].Sprite = sprite;
        }
    }

    /// <summary>Panel <paramref name="item"/> is lit.</summary>
    public bool IsLit(int item) => item >= 1 && item <= _panelButtons.Length && _panelButtons[item - 1].Sprite == _redPanel;
}
