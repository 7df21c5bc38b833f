/*
 * Tells Newtonsoft how to store a type: CreateContract picks the form of the whole type,
 * GetSerializableMembers lists its members, and CreateProperty sets the rules of each. Non-public
 * properties join the members that the base class finds, and OpenUp then makes a member that is
 * not writable usable, or ignores it. Collections and reactive properties are wrapped in
 * NeverNull, so that a null in the text leaves their default.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dodirov.Core;

/// <summary>
/// The member rules of profile and configuration files: every property that holds a value is stored, whatever its
/// visibility, and a computed one never is.
/// </summary>
public sealed class ContractResolver : CollectionClearingContractResolver
{
    private static readonly HashSet<Type> LowerCaseTypes =
    [
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector2Int),
        typeof(Color),
    ];

    protected override JsonContract CreateContract(Type objectType)
    {
        if (objectType.IsImplementGenericInterface(typeof(IReadOnlyRegularGrid<>)))
            return CreateISerializableContract(objectType);

        var contract = base.CreateContract(objectType);
        if (IsReactive(objectType))
        {
            var converter = typeof(ReactivePropertyConverter<>).MakeGenericType(objectType.GenericTypeArguments);
            contract.Converter = (JsonConverter?)Activator.CreateInstance(converter);
        }

        return contract;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = base.GetSerializableMembers(objectType);
        // names.Add below gives false for a name already listed, so a non-public property of that
        // name is left out.
        var names = members.Select(member => member.Name).ToHashSet();
        members.AddRange(
            objectType
                .GetProperties(BindingFlags.Instance | BindingFlags.NonPublic)
                .Where(property => property.GetIndexParameters().Length == 0 && property.HasPrivateSetter())
                .Where(property => names.Add(property.Name))
        );
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (!property.Writable)
            OpenUp(property, member);
        if (LowerCaseTypes.Contains(member.DeclaringType!))
            property.PropertyName = member.Name.ToLowerInvariant();

        // Under TypeNameHandling.Auto a List held in an IReadOnlyList property would be written as
        // an object with $type and $values, and OwnTypesBinder would refuse that type on reading.
        // The items can still carry a $type of their own.
        if (IsCollection(property.PropertyType))
            property.TypeNameHandling = TypeNameHandling.None;
        // Wrapped after OpenUp, which may replace the provider and would drop the wrapper.
        if (IsCollection(property.PropertyType) || IsReactive(property.PropertyType))
            property.ValueProvider = new NeverNull(property.ValueProvider!);
        return property;
    }

    private static void OpenUp(JsonProperty property, MemberInfo member)
    {
        // A read-only field ends here, as it is no property.
        if (member is not PropertyInfo info || !info.HasPrivateSetter())
        {
            property.Ignored = true;
            return;
        }

        (property.Readable, property.Writable) = (info.CanRead, true);
        // A get-only automatic property is written through its backing field; one without such a
        // field has nowhere to keep a value and is ignored. A private setter is used as it is.
        if (!info.CanWrite && info.GetBackingField() is { } field)
            property.ValueProvider = new ReflectionValueProvider(field);
        else if (!info.CanWrite)
            property.Ignored = true;
    }

    private static bool IsReactive(Type? type) =>
        type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);

    /// <summary>
    /// A string is an IEnumerable of char, yet must count as a plain value.
    /// </summary>
    private static bool IsCollection(Type? type) =>
        type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>Lets a member keep its default where the text has null.</summary>
    private sealed class NeverNull(IValueProvider member) : IValueProvider
    {
        public object? GetValue(object target) => member.GetValue(target);

        public void SetValue(object target, object? value)
        {
            if (value is not null)
                member.SetValue(target, value);
        }
    }
}
