namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// Samples already made, shared by every engine of the process: a recipe makes the same samples each
/// time it runs, so a test run that boots the menus a hundred times synthesises their music once.
/// Keyed by the recipe itself (its method and target), so a recipe that captures other values is another key.
/// </summary>
static class RecipeCache
{
    static readonly Dictionary<SoundRecipe, short[]> made = new();
    static readonly Lock gate = new();

    public static short[] Render(SoundRecipe recipe, string name, Logger log)
    {
        lock (gate)
            if (made.TryGetValue(recipe, out var kept)) return kept;
        short[] samples;
        try { samples = recipe() ?? []; }
        catch (Exception e)
        {
            log.Exception(e, $"making the sound \"{name}\"");
            return [];
        }
        lock (gate) made[recipe] = samples;
        return samples;
    }
}
