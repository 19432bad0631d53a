namespace Trundle.NetSyncGenerator;

using System.Reflection;
using Features.Framework.NetworkData;

/// <summary>A component's <see cref="NetProperty{T}"/> field, and the code that writes and reads its value.</summary>
internal sealed record SyncedProperty(string Name, Type ValueType, bool NamesClient)
{
    /// <summary>The server's judgement of a client's value, or null for a value that names no peer.</summary>
    public string? NameCheck => ValueType switch
    {
        _ when ValueType == typeof(NetEntity) => $"names.Entity(component.{Name}.Value.NetId)",
        _ when NamesClient => $"names.Client(component.{Name}.Value)",
        _ => null,
    };

    /// <summary>Whether its name says that it holds a client id, which only a marked field may.</summary>
    public bool LooksLikeClientId =>
        ValueType == typeof(int)
        && (Name.EndsWith("ClientId", StringComparison.Ordinal) || Name.EndsWith("OwnerId", StringComparison.Ordinal));

    /// <summary>Null for a value type that cannot travel.</summary>
    public string? ReadExpression => ValueType switch
    {
        _ when ValueType == typeof(int) => "reader.ReadInt32()",
        _ when ValueType == typeof(float) => "reader.ReadSingle()",
        _ when ValueType == typeof(bool) => "reader.ReadBoolean()",
        _ when ValueType == typeof(Vector3) =>
            "new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())",
        _ when ValueType == typeof(NetEntity) => "Resolve(reader.ReadInt32(), netEntities)",
        _ => null,
    };

    /// <summary>What follows <c>Value</c> in each of the expressions that are written.</summary>
    public string[] WrittenMembers => ValueType switch
    {
        _ when ValueType == typeof(Vector3) => [".X", ".Y", ".Z"],
        _ when ValueType == typeof(NetEntity) => [".NetId"],
        _ => ReadExpression == null ? [] : [""],
    };

    public static List<SyncedProperty> AllOf(Type component) =>
    [
        .. PublicFieldsOf(component)
            .Where(field => field.FieldType.IsGenericType)
            .Where(field => field.FieldType.GetGenericTypeDefinition() == typeof(NetProperty<>))
            .Select(field => new SyncedProperty(
                field.Name,
                field.FieldType.GenericTypeArguments[0],
                field.IsDefined(typeof(NamesClientAttribute), inherit: false))),
    ];

    public static IEnumerable<FieldInfo> PublicFieldsOf(Type component) =>
        component.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);
}
