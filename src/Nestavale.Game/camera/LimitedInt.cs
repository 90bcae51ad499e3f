namespace Nestavale.Game.Camera;

/// <summary>A whole number that stays inside its own range once written; the integer twin of <see cref="LimitedFloat"/>.</summary>
public sealed class LimitedInt
{
    int min;
    int max;
    int current;

    /// <summary>An unbounded number starting at <paramref name="argStartValue"/>.</summary>
    public LimitedInt(int argStartValue)
    {
        min = int.MinValue;
        max = int.MaxValue;
        current = argStartValue;
    }

    /// <summary>A number in [<paramref name="argMin"/>, <paramref name="argMax"/>]; the start value is kept as given, not clamped.</summary>
    public LimitedInt(int argStartValue, int argMin, int argMax)
    {
        min = argMin;
        max = argMax;
        current = argStartValue;
    }

    public LimitedInt(LimitedInt argCopy)
    {
        min = argCopy.min;
        max = argCopy.max;
        current = argCopy.current;
    }

    /// <summary>The lower bound; a write does not move <see cref="Current"/>.</summary>
    public int Min
    {
        get => min;
        set => min = value;
    }

    /// <summary>The upper bound; a write below <see cref="Min"/> stores <see cref="Min"/>. <see cref="Current"/> does not move.</summary>
    public int Max
    {
        get => max;
        set => max = value < min ? min : value;
    }

    /// <summary>The value; a write is clamped, the lower bound tested first.</summary>
    public int Current
    {
        get => current;
        set => current = value < min ? min : value > max ? max : value;
    }

    // the sum is taken wide so that adding to a number near the ends clamps instead of wrapping round
    public static LimitedInt operator +(LimitedInt a, int b) => new(a) { Current = Clamp((long)a.current + b) };

    public static LimitedInt operator -(LimitedInt a, int b) => new(a) { Current = Clamp((long)a.current - b) };

    static int Clamp(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    public override string ToString() => $"{current} in [{min}, {max}]";
}
