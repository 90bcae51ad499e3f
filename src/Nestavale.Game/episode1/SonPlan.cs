namespace Nestavale.Game.Episode1;

/// <summary>The son on a level: where he stands, and whether he comes along after his mother.</summary>
public sealed record SonPlan(Place At, bool Follows = false);
