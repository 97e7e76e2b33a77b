using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>The first screen: once the game has loaded it waits 2 seconds and cross-fades to its configured screen.</summary>
public sealed partial class SplashLayer : LayerBase
{
    public const float SplashWait = 2f;

    public string _sendLayerName = "PlayLayer";

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [_sendLayerName];
    private bool _isloaded;

    protected override void Update()
    {
        if (!_isloaded && GameManager.Instance.LoadDone)
        {
            _isloaded = true;
            Invoke(nameof(ChangeTopLayer), SplashWait);
        }
    }

    public void ChangeTopLayer() => LayerManager.Instance.ChangeLayer(_sendLayerName, true);
}
