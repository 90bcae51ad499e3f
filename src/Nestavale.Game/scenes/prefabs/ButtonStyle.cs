/*
 * Names the looks a ButtonPiece or RoundButtonPiece can ask for.
 */
namespace Nestavale.Game.SceneBuilders.Prefabs;

public enum ButtonStyle { Primary, Secondary, Warm, Locked, Plain }
