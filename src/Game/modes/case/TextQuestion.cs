using Engine.Core;
using Engine.UI;
using Game.Kits.Road;

namespace Game.Modes.Case;

/// <summary>
/// Placed on a text by a scene: each time the text is enabled it shows the question of the selected section of the
/// main stage list. Before the content is there it shows nothing; a selection outside the list shows nothing and
/// says so.
/// </summary>
public sealed class TextQuestion : Component
{
    private Text? _questionText;

    protected override void Awake() => _questionText = GetComponent<Text>();

    protected override void OnEnable()
    {
        if (_questionText is null)
        {
            return;
        }
        var stages = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetData() : null;
        var game = GameManager.Exists ? GameManager.Instance : null;
        var section = stages is null || game is null ? null
            : PlaySelection.SectionIn(stages, game.SelectStageNumber, game.CurrentSection, Scene, nameof(TextQuestion));
        _questionText.Content = section?.Question ?? "";
    }
}
