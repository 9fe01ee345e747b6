using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quadrine.Engine;

/// <summary>
/// JSON of plain records: public fields, and private ones marked <see cref="JsonPropertyAttribute"/>, in declaration order.
/// Properties are left out, enumerations are numbers, and a null text or list is written as an empty one.
/// </summary>
public static class SimpleJson
{
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldsOnly(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object? value, bool indented = false) =>
        value is null ? "" : JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>A field that the text lacks keeps its initial value. Empty text gives null.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static T? Read<T>(string? json) => string.IsNullOrWhiteSpace(json) ? default : JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>Sets the fields that the text names and leaves the others.</summary>
    public static void ReadInto(string json, object target) => JsonConvert.PopulateObject(json, target, Settings);

    sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type? type)
        {
            if (type is null) return [];

            // A type that spells out its own stored form, as a curve does, keeps it here too.
            if (type.GetCustomAttribute<JsonObjectAttribute>()?.MemberSerialization == MemberSerialization.OptIn)
                return base.GetSerializableMembers(type);

            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            return [.. GetSerializableMembers(type.BaseType), .. type.GetFields(declared).Where(IsStored)];
        }

        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
            member is FieldInfo field ? new EmptyForNull(field) : base.CreateMemberValueProvider(member);

        static bool IsStored(FieldInfo field) =>
            field.IsDefined(typeof(JsonPropertyAttribute)) || (field.IsPublic && !field.IsDefined(typeof(NonSerializedAttribute)));
    }

    sealed class EmptyForNull(FieldInfo field) : IValueProvider
    {
        public void SetValue(object target, object? value) => field.SetValue(target, value);

        public object? GetValue(object target) => field.GetValue(target) ?? EmptyOf(field.FieldType);

        static object? EmptyOf(Type type) =>
            type == typeof(string) ? ""
            : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
            : type.IsAssignableTo(typeof(IList)) && !type.IsAbstract ? Activator.CreateInstance(type)
            : null;
    }
}
