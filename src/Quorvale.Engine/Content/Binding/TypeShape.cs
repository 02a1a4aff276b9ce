/*
 * Gathers by reflection the attributes, the self-reading method and the fillable members of a
 * type. Of hands out one shared shape per type for the whole process. The constructor reads the
 * attributes at once, while the members wait until they are asked for, and the required and
 * location lists are then drawn from them. Names are normalised both when stored and when looked
 * up, so case, hyphens and underscores make no difference.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvale.Engine;

/// <summary>What reflection has to say about a type that content fills, asked once.</summary>
internal sealed class TypeShape
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();

    private readonly Type type;
    private readonly Lazy<Dictionary<string, AuthoredMember>> members;
    /// <summary>
    /// Working these out creates an instance, so a type that cannot be created still has a shape
    /// until they are asked for.
    /// </summary>
    private readonly Lazy<AuthoredMember[]> required;
    private readonly Lazy<AuthoredMember[]> locations;

    private TypeShape(Type type)
    {
        this.type = type;
        members = new(FindMembers);
        required = new(FindRequired);
        locations = new(() => [.. Members.Where(member => member.Type == typeof(SourceLocation))]);
        AssetFolder = type.GetCustomAttribute<AssetAttribute>()?.Folder;
        Shorthand = type.GetCustomAttribute<ShorthandAttribute>()?.Member;
        Reader = FindReader(type);
    }

    public string? AssetFolder { get; }

    public string? Shorthand { get; }

    /// <summary>The <c>Read</c> of a type that reads itself.</summary>
    public MethodInfo? Reader { get; }

    public IReadOnlyList<AuthoredMember> Required => required.Value;

    public IReadOnlyList<AuthoredMember> Locations => locations.Value;

    private IEnumerable<AuthoredMember> Members => members.Value.Values;

    public static TypeShape Of(Type type) => Known.GetOrAdd(type, static each => new TypeShape(each));

    public static string Normalize(string name) => name.Replace("_", "").Replace("-", "");

    public AuthoredMember? Member(string name) => members.Value.GetValueOrDefault(Normalize(name));

    public object Create() => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// The interface must be closed over the type itself. It declares a single method, so the first
    /// target in the map is the type's Read.
    /// </summary>
    private static MethodInfo? FindReader(Type type) =>
        type.GetInterfaces()
            .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IContentValue<>))
            .Where(face => face.GenericTypeArguments[0] == type)
            .Select(face => type.GetInterfaceMap(face).TargetMethods[0])
            .FirstOrDefault();

    private Dictionary<string, AuthoredMember> FindMembers()
    {
        var found = new Dictionary<string, AuthoredMember>(StringComparer.OrdinalIgnoreCase);
        // Each level lists just its own members, which also brings in the private ones of base
        // classes. The walk starts at the type itself and TryAdd keeps the first of a name, so a
        // derived member hides its base's.
        for (var level = type; level is not null; level = level.BaseType)
        {
            // Of a field and a property that share a name, the one marked for content wins.
            var declared = level.GetFields(Declared).Concat<MemberInfo>(level.GetProperties(Declared));
            // False sorts before true, which puts marked members first.
            foreach (var info in declared.OrderBy(each => !each.IsDefined(typeof(AuthoredAttribute))))
            {
                if (AuthoredMember.From(info) is { } member)
                {
                    found.TryAdd(Normalize(member.Name), member);
                }
            }
        }

        return found;
    }

    private AuthoredMember[] FindRequired()
    {
        var fresh = Create();
        return [.. Members.Where(member => !IsKey(member) && member.IsRequired(fresh))];
    }

    /// <summary>
    /// The catalog passes the key along when it loads an asset, so content is not required to write
    /// it.
    /// </summary>
    private bool IsKey(AuthoredMember member) => member.Name == nameof(IKeyed.Key) && type.IsAssignableTo(typeof(IKeyed));
}
