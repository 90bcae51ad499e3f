namespace Nestavale.Game.Camera;

/// <summary>
/// A number that stays inside its own range once written: the camera's distance, height and pans.
/// It behaves as a value: adding to it gives a new clamped number and leaves the operand alone.
/// </summary>
public sealed class LimitedFloat
{
    float min;
    float max;
    float current;

    /// <summary>An unbounded number starting at <paramref name="argStartValue"/>.</summary>
    public LimitedFloat(float argStartValue)
    {
        min = float.MinValue;
        max = float.MaxValue;
        current = argStartValue;
    }

    /// <summary>A number in [<paramref name="argMin"/>, <paramref name="argMax"/>]; the start value is kept as given, not clamped.</summary>
    public LimitedFloat(float argStartValue, float argMin, float argMax)
    {
        min = argMin;
        max = argMax;
        current = argStartValue;
    }

    public LimitedFloat(LimitedFloat argCopy)
    {
        min = argCopy.min;
        max = argCopy.max;
        current = argCopy.current;
    }

    /// <summary>The lower bound; a write does not move <see cref="Current"/>.</summary>
    public float Min
    {
        get => min;
        set => min = value;
    }

    /// <summary>The upper bound; a write below <see cref="Min"/> stores <see cref="Min"/>. <see cref="Current"/> does not move.</summary>
    public float Max
    {
        get => max;
        set => max = MathF.Min(value < min ? min : value, float.MaxValue);
    }

    /// <summary>The value; a write is clamped, the lower bound tested first.</summary>
    public float Current
    {
        get => current;
        set => current = value < min ? min : value > max ? max : value;
    }

    public static LimitedFloat operator +(LimitedFloat a, float b) => new(a) { Current = a.current + b };

    public static LimitedFloat operator -(LimitedFloat a, float b) => new(a) { Current = a.current - b };

    public override string ToString() => $"{current} in [{min}, {max}]";
}
