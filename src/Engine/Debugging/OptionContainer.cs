/*
 * Reflects over the runtime type of the given object, binding its parameterless void methods as
 * delegates and wrapping its editable numbers in NumberOption.
 */
namespace Trundle.Engine.Debugging;

using System.Reflection;

/// <summary>Offers an object's public operations as buttons, and its public numbers as fields.</summary>
public sealed class OptionContainer(object options)
{
    /// <summary>
    /// DeclaredOnly leaves out members that the type merely inherits.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public string Name => options.GetType().Name;

    /// <summary>
    /// Reflection promises no order; sorting by metadata token keeps the list stable, normally as
    /// declared.
    /// </summary>
    public IEnumerable<(string Name, Action Run)> Operations => options.GetType().GetMethods(Own)
        .Where(method => !method.IsSpecialName && method.ReturnType == typeof(void) && method.GetParameters() is [])
        .OrderBy(method => method.MetadataToken)
        .Select(method => (method.Name, method.CreateDelegate<Action>(options)));

    /// <summary>
    /// Lazy, so each enumeration creates new NumberOption objects.
    /// </summary>
    public IEnumerable<NumberOption> Numbers => options.GetType().GetProperties(Own)
        .Where(NumberOption.CanEdit)
        .OrderBy(property => property.MetadataToken)
        .Select(property => new NumberOption(options, property));
}
