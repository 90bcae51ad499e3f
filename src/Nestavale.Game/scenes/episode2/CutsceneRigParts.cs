using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>The cutscene side of a story scene, as <see cref="CutsceneRig.Build"/> makes it.</summary>
public sealed record CutsceneRigParts(TimelineManager Manager, TimelineController Controller, CutscenePlayer Player, Button SkipButton, SceneObject Screen);
