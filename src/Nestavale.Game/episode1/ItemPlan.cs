namespace Nestavale.Game.Episode1;

/// <summary>A prop of the levels (<see cref="Prop"/>, a name the level props know) lying where <see cref="On"/> says.</summary>
public sealed record ItemPlan(string Prop, Rest On);
