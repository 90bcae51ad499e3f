namespace Nestavale.Platform;

/// <summary>A sound playing round and round (an engine hum, a sizzle) until it is stopped.</summary>
public sealed class AudioLoop
{
    internal AudioLoop(string name) => Name = name;

    public string Name { get; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool IsPlaying { get; private set; } = true;

    public void Stop() => IsPlaying = false;
}
