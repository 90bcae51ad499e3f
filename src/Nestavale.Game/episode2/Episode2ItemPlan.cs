using Nestavale.Game.Episode1;

namespace Nestavale.Game.Episode2;

/// <summary>A prop lying at a spot until the mother takes it: <see cref="Prop"/> (one of <see cref="Episode2Levels"/>' prop names) at a place, <see cref="Height"/> above the floor.</summary>
public sealed record Episode2ItemPlan(string Prop, Place At, float Height);
