using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// A baby as built by <see cref="BabyPrefab"/>: its body (children 0 to 7 as for every
/// character) and its clothes, children named "diaper" (8), "pajama" (9, hidden when built) and
/// "body" (10, the everyday onesie), each with a <see cref="BodyMesh"/>.
/// </summary>
public sealed class BabyParts(CharacterParts body, SceneObject diaper, SceneObject pajama, SceneObject onesie) : CharacterParts(body)
{
    public const int DiaperIndex = 8, PajamaIndex = 9, OnesieIndex = 10;

    public SceneObject Diaper { get; } = diaper;
    public SceneObject Pajama { get; } = pajama;
    /// <summary>The everyday onesie, the object the game calls "body".</summary>
    public SceneObject Body { get; } = onesie;
}
