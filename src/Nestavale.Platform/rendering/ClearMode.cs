namespace Nestavale.Platform.Rendering;

/// <summary>What a camera paints before it draws: its background colour, its sky, only a fresh depth buffer, or nothing.</summary>
public enum ClearMode { Color, Depth, Nothing, Sky }
