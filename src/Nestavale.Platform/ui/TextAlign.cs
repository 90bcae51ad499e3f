namespace Nestavale.Platform;

public enum TextAlign { Left, Center, Right }
