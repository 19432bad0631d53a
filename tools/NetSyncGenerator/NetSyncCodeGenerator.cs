/*
 * Builds the C# source that sends marked components over the network, from reflection over their
 * fields. GenerateForGame finds the components, collects the namespaces they need, has four
 * routines written for each and puts all of it into SerializerTemplate. A component's place in the
 * list is its wire index: the established names come first, and the stable sort leaves the rest in
 * the order in which reflection gives them. Writer and reader must treat the same properties in
 * the same order, as the stream carries no names.
 */
namespace Trundle.NetSyncGenerator;

using System.Reflection;
using System.Text;
using Features.Framework.NetworkData;

/// <summary>Writes the entity serializer for the components marked with <see cref="NetSyncAttribute"/>.</summary>
public sealed class NetSyncCodeGenerator(Action<string> warn)
{
    /// <summary>From the root of the repository.</summary>
    public const string GeneratedCodePath =
        "src/Game/Features/_TheGame/Specific/NetSync/NetworkSerialization.Generated.cs";

    // These keep their wire indices wherever their files move; any other component follows them.
    private static readonly string[] EstablishedOrder =
        ["CharacterInput", "NetClient", "SpawnedForClient", "KinematicCart", "SeatBusy", "SittingInPlace"];

    private static readonly string[] FixedNamespaces =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Numerics", "Trundle.Engine.Ecs",
        "Features.Framework.Network.Sync", "Features.Framework.NetworkData",
    ];

    /// <summary>The replicated components, in the order of their wire indices.</summary>
    public static List<Type> FindNetSyncComponents(params Assembly[] modules) =>
    [
        .. modules.SelectMany(TypesOf)
            .Where(type => type.IsValueType && type.IsDefined(typeof(NetSyncAttribute), inherit: false))
            .OrderBy(type => EstablishedOrder.IndexOf(type.Name) is >= 0 and var index ? index : int.MaxValue),
    ];

    public static HashSet<string> CollectAllUsedNamespaces(IReadOnlyList<Type> componentTypes)
    {
        var fieldTypes = componentTypes.SelectMany(SyncedProperty.PublicFieldsOf).Select(field => field.FieldType);
        // For a NetProperty<Vector3> field this gives Vector3, NetProperty and a null element
        // type; for an array it adds the element's type. Nulls and types without a namespace drop
        // out below.
        var used = fieldTypes
            .SelectMany(type => type.GenericTypeArguments.Append(type).Append(type.GetElementType()))
            .Concat(componentTypes);
        return [.. FixedNamespaces, .. used.Select(type => type?.Namespace).OfType<string>()];
    }

    public string GenerateForGame()
    {
        // Searches only the assembly that declares the attribute.
        var components = FindNetSyncComponents(typeof(NetSyncAttribute).Assembly);
        return GenerateSerializationCode(components, CollectAllUsedNamespaces(components));
    }

    public string GenerateSerializationCode(IReadOnlyList<Type> componentTypes, IEnumerable<string> usedNamespaces)
    {
        var routines = new StringBuilder();
        foreach (var component in componentTypes)
            GenerateComponentSerializationMethods(routines, component);

        var names = componentTypes.Select(type => type.Name).ToList();
        // The namespaces come from a set, so they are sorted to keep the output stable. The names
        // keep the component order, which the indices depend on.
        return SerializerTemplate.Fill(usedNamespaces.Order(StringComparer.Ordinal), names, routines.ToString());
    }

    /// <summary>Appends the component's dirty test, writer, reader and check of the peers it names.</summary>
    public void GenerateComponentSerializationMethods(StringBuilder builder, Type componentType)
    {
        var name = componentType.Name;
        var properties = SyncedProperty.AllOf(componentType);
        // Only a warning: the property stays in the routines with its flag but without a value.
        foreach (var unsupported in properties.Where(property => property.ReadExpression == null))
            warn($"Unsupported FlagProperty type {unsupported.ValueType} in component {name}");
        foreach (var unmarked in properties.Where(property => property.LooksLikeClientId && !property.NamesClient))
            warn($"{name}.{unmarked.Name} looks like a client id: mark it [NamesClient], or rename it");

        // A component without synced properties still needs a valid expression, so its dirty test
        // becomes "false" and its name check "true".
        var dirtyTests = properties.Select(property => $"component.{property.Name}.Dirty").DefaultIfEmpty("false");
        var nameChecks = properties.Select(property => property.NameCheck).OfType<string>().DefaultIfEmpty("true");
        builder.Append($$"""
                private static bool Is{{name}}Dirty(in {{name}} component) => {{string.Join(" || ", dirtyTests)}};

                private static void Serialize{{name}}(ref {{name}} component, BinaryWriter writer, bool ignoreDirty)
                {
            {{string.Concat(properties.Select(WriterOf))}}    }

                private static void Deserialize{{name}}(
                    ref {{name}} component, BinaryReader reader, IReadOnlyDictionary<int, Entity> netEntities)
                {
            {{string.Concat(properties.Select(ReaderOf))}}    }

                private static bool Check{{name}}(in {{name}} component, IDeltaNames names) =>
                    {{string.Join(" && ", nameChecks)}};


            """);
    }

    /// <summary>
    /// The generated code writes a flag, then the value if the flag is set. Wash sits inside that
    /// branch, so a property that was not sent is not washed. The literal ends in an empty line,
    /// which puts the next property or the closing brace on a line of its own.
    /// </summary>
    private static string WriterOf(SyncedProperty property)
    {
        var field = $"component.{property.Name}";
        // An int gives one write of Value, a Vector3 three, of .X, .Y and .Z, in the order in
        // which ReadExpression reads them.
        var writes = property.WrittenMembers.Select(member => $"            writer.Write({field}.Value{member});\n");
        return $$"""
                    if (WriteFlag(writer, ignoreDirty || {{field}}.Dirty))
                    {
            {{string.Concat(writes)}}            {{field}}.Wash();
                    }

            """;
    }

    /// <summary>
    /// An unsupported property still has its flag in the stream. The flag must be read and dropped,
    /// or each later read would be out of step.
    /// </summary>
    private static string ReaderOf(SyncedProperty property) => property.ReadExpression == null
        ? "        reader.ReadBoolean();\n"
        : $"""
                  if (reader.ReadBoolean())
                      component.{property.Name}.SetNoDirty({property.ReadExpression});

          """;

    private static Type[] TypesOf(Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            // One type that fails to load leaves the whole module out, including the types that
            // did load.
            return [];
        }
    }
}
