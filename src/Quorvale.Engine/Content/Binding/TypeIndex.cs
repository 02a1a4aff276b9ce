/*
 * Indexes the exported types of the given assemblies, and of the engine after them, by name
 * without namespace.
 */
using System.Reflection;

namespace Quorvale.Engine;

/// <summary>The classes that content may name.</summary>
internal sealed class TypeIndex
{
    private readonly ILookup<string, Type> byName;

    public TypeIndex(IEnumerable<Assembly> assemblies)
    {
        All = [.. assemblies.Append(typeof(TypeIndex).Assembly).Distinct().SelectMany(each => each.GetExportedTypes())];
        byName = All.ToLookup(type => type.Name);
    }

    public IReadOnlyList<Type> All { get; }

    /// <summary>
    /// Where several fitting classes share a name, the one from the earliest assembly is taken.
    /// </summary>
    public Type? Find(string name, Type baseType) =>
        byName[name].FirstOrDefault(type => !type.IsAbstract && type.IsAssignableTo(baseType));
}
