using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Orvo.Engine.Json;

/// <summary>
/// Puts a record's JSON members in the order they are declared. Left alone, the serialiser writes
/// properties before fields and a derived class before its base. An auto-property is placed where its
/// compiler-made backing field sits among the fields, which is where it was declared; a property
/// without one comes after the fields.
/// </summary>
internal static class DeclarationOrder
{
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var ordered = new List<JsonPropertyInfo>(info.Properties);
        ordered.Sort((a, b) => Position(a).CompareTo(Position(b)));
        info.Properties.Clear();
        foreach (var property in ordered)
        {
            info.Properties.Add(property);
        }
    }

    private static (int Depth, int Group, int Token) Position(JsonPropertyInfo property)
    {
        var member = (MemberInfo)property.AttributeProvider!;
        var depth = Depth(member.DeclaringType!);
        return member switch
        {
            FieldInfo field => (depth, 0, field.MetadataToken),
            PropertyInfo auto when BackingField(auto) is { } backing => (depth, 0, backing.MetadataToken),
            _ => (depth, 1, member.MetadataToken),
        };
    }

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", DeclaredInstance);

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            depth++;
        }

        return depth;
    }
}
