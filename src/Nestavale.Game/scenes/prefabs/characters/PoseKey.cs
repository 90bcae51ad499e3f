namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>A pose: its family and, for activities and actions, which one ("Activity1", "Action11").</summary>
public readonly record struct PoseKey(PoseKind Kind, int Number = 0)
{
    /// <summary>Numbers whose names are made once; the game's actions and activities stay well below.</summary>
    const int NamedNumbers = 64;

    // a rig renames its pose whenever a film or the level switches it, so the names are made once
    static readonly string[] activities = [.. Enumerable.Range(0, NamedNumbers).Select(i => "Activity" + i)];
    static readonly string[] actions = [.. Enumerable.Range(0, NamedNumbers).Select(i => "Action" + i)];
    static readonly string[] kinds = Enum.GetNames<PoseKind>();

    public string Name => Kind switch
    {
        PoseKind.Activity => Numbered(activities, "Activity"),
        PoseKind.Action => Numbered(actions, "Action"),
        _ => (int)Kind >= 0 && (int)Kind < kinds.Length ? kinds[(int)Kind] : Kind.ToString(),
    };

    string Numbered(string[] names, string family) => Number >= 0 && Number < names.Length ? names[Number] : family + Number;
}
