namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// Makes a sound's samples on demand: mono, 16-bit, at <see cref="AudioService.SampleRate"/>. It must
/// make the same samples every time it runs (they are made once and kept); <see cref="SynthBuffer"/>
/// and <see cref="SynthSequence"/> make them.
/// </summary>
public delegate short[] SoundRecipe();
