using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Sounds;

/// <summary>
/// The voice of a fill gauge: a soft tick at each tenth it gains, and, while it fills over a
/// cooking spot, the pan's sizzle. Lives on the gauge's fill; a hidden gauge is quiet.
/// </summary>
public sealed class GaugeSound : Behaviour
{
    /// <summary>The gauge ticks once per step of this size.</summary>
    public const float Step = 0.1f;

    /// <summary>Whether what fills the gauge now sizzles (she is cooking); none never does.</summary>
    public Func<bool>? Sizzling;

    Image? fill;
    int lastStep;
    float lastAmount;
    AudioLoop? sizzle;

    /// <summary>The sizzle while it sounds, else null.</summary>
    public AudioLoop? SizzleLoop => sizzle;

    protected override void OnEnable()
    {
        fill ??= Get<Image>();
        lastAmount = fill?.FillAmount ?? 0f;
        lastStep = StepOf(lastAmount);
    }

    protected override void Update()
    {
        if (fill == null) return;
        float amount = fill.FillAmount;
        bool rising = amount > lastAmount && amount < 1f;
        lastAmount = amount;
        int step = StepOf(amount);
        if (step > lastStep) Audio.Play(GameSounds.GaugeTick, 0.5f, 0.9f + 0.05f * step);
        lastStep = step;
        if (rising && Sizzling?.Invoke() == true) sizzle ??= Audio.StartLoop(GameSounds.Sizzle);
        else StopSizzle();
        if (sizzle != null) sizzle.Volume = 0.45f;
    }

    protected override void OnDisable() => StopSizzle();

    void StopSizzle()
    {
        sizzle?.Stop();
        sizzle = null;
    }

    static int StepOf(float amount) => (int)MathF.Floor(Math.Clamp(amount, 0f, 1f) / Step + 1e-4f);
}
