namespace Nestavale.Platform;

/// <summary>Makes a sound's samples on demand: mono, 16-bit, at <see cref="AudioService.SampleRate"/>.</summary>
public delegate short[] SoundRecipe();
