
namespace Nestavale.Platform.Services;

/// <summary>One language the game is offered in.</summary>
public sealed record Language(string Code, string Name);
