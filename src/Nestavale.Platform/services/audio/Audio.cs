/*
 * Static shorthand for the current engine's AudioService: each member looks the engine up anew
 * through Engine.Require() and keeps no state here.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Audio;

/// <summary>The global listener volume and audio pause, and the game's sounds.</summary>
public static class Audio
{
    /// <summary>
    /// Clamped on the way in, since the service's own setter stores what it gets: 1.5 becomes 1.
    /// </summary>
    public static float ListenerVolume { get => Engine.Require().Audio.ListenerVolume; set => Engine.Require().Audio.ListenerVolume = Math.Clamp(value, 0f, 1f); }
    public static bool Paused { get => Engine.Require().Audio.Paused; set => Engine.Require().Audio.Paused = value; }
    public static void Play(string name, float volume = 1f, float pitch = 1f) => Engine.Require().Audio.Play(name, volume, pitch);
    /// <summary>
    /// An unregistered name returns a loop already over, not null.
    /// </summary>
    public static AudioLoop StartLoop(string name) => Engine.Require().Audio.StartLoop(name);
    public static void PlayMusic(string name, float fadeSeconds = 1.5f) => Engine.Require().Audio.PlayMusic(name, fadeSeconds);
    public static void StopMusic(float fadeSeconds = 1.5f) => Engine.Require().Audio.StopMusic(fadeSeconds);
}
