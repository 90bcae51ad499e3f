using Nestavale.Game.Story;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The cutscene side of a story scene, as <see cref="CutsceneRig.Build"/> makes it.</summary>
public sealed record CutsceneRigParts(TimelineManager Manager, TimelineController Controller, CutscenePlayer Player, Button SkipButton, SceneObject Screen);
