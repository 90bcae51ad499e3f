using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Game.Sounds;

/// <summary>
/// The family car's voice: its engine hums while the mother drives, higher the faster it goes,
/// a toot as she takes the wheel, and the horn on G (the pad's top face button) while she drives.
/// Quiet while time stands still (paused, lost, won), so no engine drones behind a dialog.
/// </summary>
public sealed class CarEngineSound : Behaviour
{
    /// <summary>The engine's pitch standing still and at full speed.</summary>
    public const float IdlePitch = 0.7f, TopPitch = 1.6f;
    public const float IdleVolume = 0.35f, TopVolume = 0.55f;
    public const Key HornKey = Key.G;

    VehicleController? car;
    AudioLoop? engine;
    bool wasDriving;

    /// <summary>The engine loop while it runs, else null.</summary>
    public AudioLoop? EngineLoop => engine;

    protected override void Update()
    {
        car ??= Get<VehicleController>();
        bool driving = car != null && car.PlayerControlled && Clock.Scale >= 0.5f;
        if (driving && !wasDriving) Audio.Play(GameSounds.Horn, 0.5f);
        wasDriving = driving;
        if (!driving)
        {
            StopEngine();
            return;
        }
        engine ??= Audio.StartLoop(GameSounds.CarEngine);
        float speed = Math.Clamp(MathF.Abs(car!.Speed) / MathF.Max(0.1f, car.MaxSpeed), 0f, 1f);
        engine.Pitch = IdlePitch + (TopPitch - IdlePitch) * speed;
        engine.Volume = IdleVolume + (TopVolume - IdleVolume) * speed;
        if (Input.GetKeyDown(HornKey)) Audio.Play(GameSounds.Horn);
    }

    protected override void OnDisable()
    {
        StopEngine();
        wasDriving = false;
    }

    void StopEngine()
    {
        engine?.Stop();
        engine = null;
    }
}
