using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes a child of a layout group. Negative values mean "not set". The group gives the child its preferred height
/// when set (never less than the minimum), otherwise its current height raised to the minimum.
/// </summary>
public sealed class LayoutElement : Component
{
    private float _minHeight = -1f;
    private float _preferredHeight = -1f;
    private float _minWidth = -1f;
    private float _preferredWidth = -1f;
    private bool _ignoreLayout;

    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    /// <summary>True: layout groups leave this child where it is and give it no space.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout != value)
            {
                _ignoreLayout = value;
                GameObjectOrNull?.Scene.MarkLayoutChanged();
            }
        }
    }

    private void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            GameObjectOrNull?.Scene.MarkLayoutChanged();
        }
    }
}
