using Engine.Core;

namespace Game;

/// <summary>The class-point meter on a screen. (Drawn with the class-point rank.)</summary>
public sealed class PointMater : Component
{
    public int Value { get; private set; }

    public void SetParamater(int point) => Value = point;
}
