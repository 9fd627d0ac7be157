using System.Reflection;
using System.Runtime.CompilerServices;
using Laneweave.Platform;

namespace Laneweave.TestKit;

/// <summary>
/// Finds the classes of an assembly that keep assignable statics (fields, auto-property backing fields,
/// field-like events) but do not register a reset with <see cref="ProcessState"/>. Generic classes register
/// per constructed type and are left out, as are the compiler's own lambda caches.
/// </summary>
public static class StaticStateAudit
{
    /// <summary>Fails naming every class of <paramref name="assembly"/> that keeps static state without registering its reset.</summary>
    public static void AssertAllRegistered(Assembly assembly)
    {
        var missing = Unregistered(assembly);
        Assert.True(missing.Count == 0, "static state with no reset in ProcessState: " + string.Join(", ", missing));
    }

    public static IReadOnlyList<string> Unregistered(Assembly assembly) =>
        [.. assembly.GetTypes()
            .Where(type => !type.IsGenericTypeDefinition && !type.IsDefined(typeof(CompilerGeneratedAttribute), false) && KeepsState(type))
            .Where(type =>
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                return !ProcessState.IsRegistered(type);
            })
            .Select(type => type.FullName ?? type.Name)
            .Order(StringComparer.Ordinal)];

    private static bool KeepsState(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Any(field => !field.IsInitOnly && !field.IsLiteral);
}
