using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

public enum ButtonStyle { Primary, Secondary, Warm, Locked, Plain }
