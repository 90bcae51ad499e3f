using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Marks what a level's win is about (the baby laid in her cot, the son who came along): when the
/// level is won the follow camera comes round to show it beside the mother.
/// </summary>
public sealed class WonSubject : Component
{
}
