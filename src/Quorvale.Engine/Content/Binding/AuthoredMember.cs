/*
 * Gives the binder one way to inspect and set a field or a property by reflection. From decides
 * which members content may touch and returns null for the others; IsRequired looks at a newly
 * made object to see whether a default is already there; Set writes the value.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvale.Engine;

/// <summary>A field or property that content can set.</summary>
internal sealed class AuthoredMember
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    private readonly MemberInfo member;
    /// <summary>
    /// The field itself, or the hidden field behind an automatic property; null for a property that
    /// has none.
    /// </summary>
    private readonly FieldInfo? storage;

    private AuthoredMember(MemberInfo member, Type type, FieldInfo? storage)
    {
        this.member = member;
        this.storage = storage;
        Type = type;
    }

    public string Name => member.Name;

    public Type Type { get; }

    /// <summary>Whether it is declared never to be null.</summary>
    public bool RefusesNull => member is PropertyInfo property
        ? new NullabilityInfoContext().Create(property).ReadState == NullabilityState.NotNull
        : new NullabilityInfoContext().Create(storage!).ReadState == NullabilityState.NotNull;

    public static AuthoredMember? From(MemberInfo member)
    {
        // An IKeyed key counts as marked, so it can be filled in even where its setter is not
        // public.
        var isMarked = member.IsDefined(typeof(AuthoredAttribute))
            || (member.Name == nameof(IKeyed.Key) && member.DeclaringType!.IsAssignableTo(typeof(IKeyed)));
        return member switch
        {
            FieldInfo field when isMarked || field is { IsPublic: true, IsInitOnly: false }
                || (field.FieldType == typeof(SourceLocation)) => new(field, field.FieldType, field),
            PropertyInfo property when isMarked || property.SetMethod is { IsPublic: true } =>
                new(property, property.PropertyType, property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Hidden)),
            _ => null,
        };
    }

    /// <summary>Whether content must give it: it says so, or it would be left null against its declaration.</summary>
    public bool IsRequired(object fresh)
    {
        if (member.IsDefined(typeof(RequiredMemberAttribute)))
        {
            return true;
        }

        // A default makes a member optional: a list that starts as [] need not be written, one
        // that starts as null must be.
        return !Type.IsValueType && storage is not null && storage.GetValue(fresh) is null && RefusesNull;
    }

    public void Set(object target, object? value)
    {
        // A setter is preferred, even a private one, so that its code runs; a property without one
        // is written through its field. Exceptions are left unwrapped so that a ContentException
        // thrown by a setter still reaches Binder.Attempt as itself.
        if (member is PropertyInfo { SetMethod: not null } property)
        {
            property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        else
        {
            storage!.SetValue(target, value);
        }
    }
}
