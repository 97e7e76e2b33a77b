using Engine.Core;

namespace Game.Kits.Screens;

/// <summary>
/// A loading cover: when it first starts it shows its child "Image"; in the first frame in which
/// <see cref="GameManager.LoadDone"/> is true that child is removed, while this object stays. If the content never
/// arrives the cover stays.
/// </summary>
public sealed partial class Loading : Component
{
    public const string ImageName = "Image";

    private GameObject? _image;

    /// <summary>The cover picture until it is removed.</summary>
    public GameObject? Image => _image is { IsDestroyed: false } image ? image : null;

    protected override void Start()
    {
        _image = LoadingCover.Show(this, ImageName);
    }

    protected override void Update()
    {
        if (_image is not null && LoadingCover.Loaded)
        {
            Scene.Destroy(_image);
            _image = null;
        }
    }
}
