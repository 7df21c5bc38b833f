/*
 * Writes and reads level JSON with two separate settings. Both use TypeNameHandling.Auto, under
 * which a type name is written only where the runtime type differs from the declared one.
 */
using Dodirov.Core;
using Newtonsoft.Json;

namespace LevelEditor.Scripts;

/// <summary>Turns a level into the JSON text of its file, and back.</summary>
public static class DataHelper
{
    private static readonly JsonSerializerSettings Writing = new()
    {
        ContractResolver = new ContractResolver(),
        TypeNameHandling = TypeNameHandling.Auto,
    };

    /// <summary>
    /// Replace makes a list in the text take the place of one that a constructor or initializer
    /// filled, instead of being appended to it.
    /// </summary>
    private static readonly JsonSerializerSettings Reading = new()
    {
        SerializationBinder = new JsonSerializationBinder(),
        TypeNameHandling = TypeNameHandling.Auto,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static string SerializeToJson<T>(T data) => JsonConvert.SerializeObject(data, Writing);

    public static T DeserializeFromJson<T>(string rawData) =>
        JsonConvert.DeserializeObject<T>(rawData, Reading)
        ?? throw new JsonSerializationException("The text holds no value.");
}
