using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The class-point meter a screen may carry (<see cref="Kuv.LayerUtility.LayerBase.Point"/>): every entry of that
/// screen calls <see cref="SetParamater(int)"/> with the class rank's points (<see cref="IClassRank"/>). Two styles: a needle
/// ("mater/hands", "mater/classname") or a row of stars ("score/stars/star_1" …, "score/classname").
/// </summary>
public sealed class PointMater : Component
{
    public enum Paramater
    {
        Mater = 0,
        Score = 1,
    }

    public const float NeedleTime = 0.5f;

    /// <summary>Display style (scene setting).</summary>
    public Paramater _paramater = Paramater.Mater;

    public Image? _materHands;
    public Text? _className;
    public Image?[] _star = [];

    /// <summary>Lit and unlit star (scene settings; taken from the stars' own pictures when not set).</summary>
    public Sprite? _star_on;
    public Sprite? _star_off;

    /// <summary>Full scale, copied from the class rank's full scale on first use; 0 until then.</summary>
    public int _maxPoint;

    /// <summary>Points per star cycle of the star style.</summary>
    public int step;

    /// <summary>The last value shown (truncated).</summary>
    public int Value { get; private set; }

    /// <summary>The needle's target angle of the last value shown (degrees, counter-clockwise).</summary>
    public float Angle { get; private set; }

    /// <summary>Stars lit by the last value shown.</summary>
    public int LitStars { get; private set; }

    public void SetParamater(int point) => SetParamater((float)point);

    /// <summary>
    /// Shows the value: on first use copies the full scale and finds its parts; writes the rank's current class name
    /// into the class name; then turns the needle or lights the stars. A full scale of 0 or less is logged and
    /// shows nothing.
    /// </summary>
    public void SetParamater(float point)
    {
        Value = (int)point;
        var rank = ServiceRegistry.Find<IClassRank>(Scene);
        if (rank is null)
        {
            Scene.Log.Error("### PointMater: no class-point rank in the scene; the meter shows nothing");
            return;
        }
        if (_maxPoint == 0)
        {
            _maxPoint = rank.MaxPoint;
            if (_paramater == Paramater.Mater)
            {
                InitMater();
            }
            else
            {
                InitScore(rank);
            }
        }
        if (_maxPoint <= 0)
        {
            Scene.Log.Error($"### PointMater: the full scale is {_maxPoint}; the meter shows nothing");
            return;
        }
        if (_className is not null)
        {
            _className.Content = rank.NowClass;
        }
        if (_paramater == Paramater.Mater)
        {
            Mater(point);
        }
        else
        {
            Score(point, rank);
        }
    }

    private void InitMater()
    {
        _className = GameObject.Find("mater/classname")?.GetComponent<Text>();
        _materHands = GameObject.Find("mater/hands")?.GetComponent<Image>();
        if (_materHands is null)
        {
            Scene.Log.Error("### PointMater: no needle \"mater/hands\"");
        }
    }

    /// <summary>Angle = 90 - 180 × point / full scale; the needle turns to it in 0.5 s with the default ease.</summary>
    private void Mater(float point)
    {
        var angle = 90f - 180f * point / _maxPoint;
        Angle = angle;
        var rate = -180f / _maxPoint;
        Scene.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"angle : {angle}, point : {point}, maxPoint : {_maxPoint}, 倍率 : {rate}"));
        if (_materHands is null)
        {
            return;
        }
        // DECIDED: the needle sweeps straight to the angle (never the long way round), so 90 to -90 turns clockwise.
        _materHands.Transform.TweenRotate(angle, NeedleTime, RotateMode.FastBeyond360);
    }

    private void InitScore(IClassRank rank)
    {
        _className = GameObject.Find("score/classname")?.GetComponent<Text>();
        var names = rank.ClassNames.Count;
        if (names == 0)
        {
            Scene.Log.Error("### PointMater: the star meter needs class names");
            _star = [];
            return;
        }
        var count = _maxPoint / names;
        _star = new Image?[Math.Max(0, count)];
        for (var k = 1; k <= count; k++)
        {
            var star = GameObject.Find("score/stars/star_" + k)?.GetComponent<Image>();
            if (star is null)
            {
                Scene.Log.Warning("### PointMater: no star \"score/stars/star_" + k + "\"");
            }
            _star[k - 1] = star;
        }
        _star_on ??= StarPicture("on");
        _star_off ??= StarPicture("off");
    }

    private Sprite? StarPicture(string part)
    {
        foreach (var star in _star)
        {
            if (star?.Sprite is { } sprite && sprite.Name.Contains(part, StringComparison.Ordinal))
            {
                return sprite;
            }
        }
        return null;
    }

    /// <summary>Step = (full scale + 1) / class count; lit = the truncated point modulo step; star i is lit when i &lt; lit.</summary>
    private void Score(float point, IClassRank rank)
    {
        var names = rank.ClassNames.Count;
        step = names == 0 ? 0 : (_maxPoint + 1) / names;
        if (step <= 0)
        {
            Scene.Log.Error($"### PointMater: no star cycle ({_maxPoint} points, {names} classes)");
            return;
        }
        var lit = (int)point % step;
        LitStars = Math.Max(0, Math.Min(lit, _star.Length));
        for (var i = 0; i < _star.Length; i++)
        {
            if (_star[i] is { } star)
            {
                star.Sprite = i < lit ? _star_on : _star_off;
            }
        }
    }
}
