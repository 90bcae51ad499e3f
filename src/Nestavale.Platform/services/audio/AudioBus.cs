namespace Nestavale.Platform;

/// <summary>The two mixes every sound belongs to.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
