namespace Nestavale.Platform.Ui;

/// <summary>The edge of the screen a <see cref="EdgeStrip"/> runs along.</summary>
public enum ScreenEdge { Top, Bottom }
