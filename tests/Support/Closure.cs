/*
 * Turns the object behind a lambda into JSON and rebuilds one from its type, field by field. Save
 * recurses into nested scopes, so each becomes a JSON text inside its parent's JSON. Restore must
 * pick the same fields and scopes, which is why both rely on VariablesOf and IsScope.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quadrine.Tests;

/// <summary>Carries the variables that a lambda captured, and the value that it returns, between processes.</summary>
static class Closure
{
    /// <summary>
    /// Value tuples keep their elements in fields, which the serialiser skips by default: a tuple
    /// would travel as an empty object.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Pack(object? value) => JsonSerializer.Serialize(value, Options);

    public static T Unpack<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    public static string Save(object closure) => Pack(VariablesOf(closure.GetType()).ToDictionary(
        field => field.Name,
        field => field.GetValue(closure) is { } value && IsScope(field.FieldType) ? Save(value) : Pack(field.GetValue(closure))));

    public static object Restore(Type type, string json)
    {
        // No constructor runs, so fields that VariablesOf leaves out, such as delegates, stay
        // null.
        var closure = RuntimeHelpers.GetUninitializedObject(type);
        if (Unpack<Dictionary<string, string>?>(json) is not { } values) return closure;

        foreach (var field in VariablesOf(type))
        {
            var (kind, value) = (field.FieldType, values[field.Name]);
            field.SetValue(closure, IsScope(kind) ? Restore(kind, value) : JsonSerializer.Deserialize(value, kind, Options));
        }

        return closure;
    }

    static bool IsScope(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.EndsWith("Tests");

    static IEnumerable<FieldInfo> VariablesOf(Type type) => type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)) && !field.FieldType.IsAssignableTo(typeof(IDisposable)));
}
