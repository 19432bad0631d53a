namespace Features.Framework.NetworkData;

/// <summary>
/// Marks an <c>int</c> <see cref="NetProperty{T}"/> that holds a client id: the server takes it from a client only
/// when it is that client's own. A <see cref="NetEntity"/> field needs no mark, since every entity has an owner.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NamesClientAttribute : Attribute;
