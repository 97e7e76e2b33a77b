namespace Engine.Particles;

/// <summary>
/// A value picked at random between <see cref="Min"/> and <see cref="Max"/> (uniform, both ends possible within float
/// rounding) each time a particle is made; a single number converts to a range of that one value.
/// </summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    /// <summary>A value for one particle; draws one number from <paramref name="random"/> even when constant, so the draw sequence does not depend on the settings.</summary>
    public float Sample(Random random)
    {
        var t = (float)random.NextDouble();
        return Min + (Max - Min) * t;
    }
}
