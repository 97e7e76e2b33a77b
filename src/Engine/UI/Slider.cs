using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill: whenever the value or the
/// range changes, <see cref="FillRect"/>'s anchorMax.x is set to the normalised value (its anchorMin is left as
/// set, normally 0), so a fill stretched to its anchors grows left to right. The fill's images are ordinary
/// images. The slider is for display: it takes no pointer input. A copy made by instantiating starts with no listeners.
/// </summary>
public sealed class Slider : Component
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private RectTransform? _fillRect;
    private UiEvent<float> _onValueChanged = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds values to integers when true.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, clamped into the range when set; listeners hear about real changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>(Value - Min) / (Max - Min), 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateFill();
        }
    }

    public UiEvent<float> OnValueChanged => _onValueChanged;

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void OnEnable() => UpdateFill();

    protected internal override void OnCloned(Component source) => _onValueChanged = new UiEvent<float>();

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }
        var changed = v != _value;
        _value = v;
        UpdateFill();
        if (changed && notify)
        {
            _onValueChanged.Invoke(v);
        }
    }

    private void UpdateFill()
    {
        if (_fillRect is null || _fillRect.GameObject.IsDestroyed)
        {
            return;
        }
        _fillRect.AnchorMax = new Vector2(NormalizedValue, _fillRect.AnchorMax.Y);
    }
}
