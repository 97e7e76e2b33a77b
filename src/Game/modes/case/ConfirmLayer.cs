using Engine.UI;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The gate "ConfirmLayer" before the result screen: straight to "ResultLayer", or a rewarded video first, whose
/// reward leads there (a video closed before its reward leaves the player here; with no video ready the result
/// follows at once). The stage's name text is looked up and left as the layout has it.
/// </summary>
public sealed partial class ConfirmLayer : ResultGateScreen
{
    private Text? _stageName;

    /// <summary>The stage's name text (looked up, not filled).</summary>
    public Text? StageName => _stageName;

    protected override string ResultScreenName => nameof(ResultLayer);

    /// <summary>Once: "StageName" looked up and the two buttons bound (see <see cref="ResultGateScreen.Create"/>).</summary>
    public override void Create()
    {
        _stageName = GameObject.Find(Names.StageName)?.GetComponent<Text>();
        base.Create();
    }
}
