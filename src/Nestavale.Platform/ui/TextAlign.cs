/*
 * Horizontal choices for placing text; Left, declared first, is the default value.
 */
namespace Nestavale.Platform.Ui;

public enum TextAlign { Left, Center, Right }
