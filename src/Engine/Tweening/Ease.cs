namespace Engine.Tweening;

/// <summary>
/// Easing curves: how a tween's progress (0 to 1 in time) maps to the share of the change applied. Every curve
/// returns exactly 0 at the start and exactly 1 at the end; in between, Back and Elastic overshoot. The names
/// are stable so scene settings can name a curve and read it with <see cref="Enum.Parse{TEnum}(string)"/>.
/// The formulas are the classic Penner curves; <see cref="Easing.Evaluate"/> documents the parameters.
/// </summary>
public enum Ease
{
    /// <summary>The library default, which is <see cref="OutQuad"/>. Value tweens start with it; sequences and shakes start with <see cref="Linear"/>.</summary>
    Unset = 0,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Elastic pull-back at the start; the first parameter is the amplitude, the second the period.</summary>
    InElastic,

    /// <summary>Elastic wobble past the end; the first parameter is the amplitude, the second the period.</summary>
    OutElastic,
    InOutElastic,

    /// <summary>Backs off below 0 before moving; the first parameter is the overshoot.</summary>
    InBack,

    /// <summary>Overshoots past 1 and settles; the first parameter is the overshoot.</summary>
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Blinks: rises 0 to 1, drops back to 0 and rises again, once per flash, ending at 1 (see <see cref="Easing.Evaluate"/>).</summary>
    Flash,

    /// <summary>Like <see cref="Flash"/> with time accelerating (flashes get quicker).</summary>
    InFlash,

    /// <summary>Like <see cref="Flash"/> with time decelerating (flashes get slower).</summary>
    OutFlash,

    /// <summary>Like <see cref="Flash"/> with time accelerating then decelerating.</summary>
    InOutFlash,
}
