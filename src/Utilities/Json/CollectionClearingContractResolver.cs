using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json.Serialization;

namespace Dodirov.Utilities;

/// <summary>Empties a collection before JSON is read into it, so that it ends up with exactly the text's items.</summary>
/// <remarks>Dictionaries keep their other keys; arrays, queues and stacks are left to the serializer.</remarks>
public class CollectionClearingContractResolver : DefaultContractResolver
{
    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        if (!objectType.IsArray && ClearingStep(objectType) is { } clear)
            contract.OnDeserializingCallbacks.Add(clear);
        return contract;
    }

    private static SerializationCallback? ClearingStep(Type type)
    {
        if (typeof(IList).IsAssignableFrom(type))
            return ClearList;

        return type.GetCollectItemTypes().ToArray() is [var item]
            ? typeof(CollectionClearingContractResolver)
                .GetMethod(nameof(ClearCollection), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(item)
                .CreateDelegate<SerializationCallback>()
            : null;
    }

    private static void ClearList(object target, StreamingContext context)
    {
        if (target is IList { IsReadOnly: false } list)
            list.Clear();
    }

    private static void ClearCollection<T>(object target, StreamingContext context)
    {
        if (target is ICollection<T> { IsReadOnly: false } collection)
            collection.Clear();
    }
}
