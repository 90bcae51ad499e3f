using System.Reflection;

namespace Nestavale.Platform.Core;

/// <summary>
/// The check that a scene builder filled in what it owes a component: every public field whose type
/// is written without "?" must hold something once the scene is built, as an editor would refuse to
/// save a scene with a required slot left empty. The content tests run it over every scene, so a
/// forgotten field fails there by its name instead of as a null reference in the middle of play.
/// </summary>
public static class Wiring
{
    /// <summary>The fields of <paramref name="c"/> left empty that its type says are always filled, as "Type.field".</summary>
    public static IEnumerable<string> Unwired(Component c)
    {
        var type = c.GetType();
        var nullability = new NullabilityInfoContext();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // a field of a file that leaves nullability off is not known to be required: it is skipped
            if (field.FieldType.IsValueType || nullability.Create(field).WriteState != NullabilityState.NotNull) continue;
            if (field.GetValue(c) is null) yield return $"{type.Name}.{field.Name}";
        }
    }
}
