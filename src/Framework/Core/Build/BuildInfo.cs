using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>What the automated build recorded about this build. Without a sound record it is a development build for staging.</summary>
public static class BuildInfo
{
    /// <summary>The record's file in the content folder.</summary>
    public const string ResourceName = "BuildInfo.json";

    private static readonly RunLocal<BuildRecord> Current = new(Read);

    public static BuildRecord Info => Current.Value;

    public static bool IsValid => Info.IsValid;
    public static string? Version => Info.Version;
    public static int Number => Info.Number;
    public static BuildType Type => Info.Type;
    public static Environment Environment => Info.Environment;
    public static Distributor Distributor => Info.Distributor;
    public static string? Branch => Info.Branch;
    public static string? Commit => Info.Commit;
    public static string? Notes => Info.Notes;
    public static ulong RunId => Info.RunId;
    public static string? Actor => Info.Actor;

    public static bool IsRelease => Type == BuildType.Release;

    public static bool IsProductionRelease => IsRelease && Environment == Environment.Production;

    /// <summary>Reads a text asset strictly: an unknown key is as wrong as broken JSON, and an empty document is no record.</summary>
    public static bool TryParseResourcesJson<T>(string resourceName, [NotNullWhen(true)] out T? result)
        where T : class
    {
        result = null;
        if (Assets.Find<TextAsset>(resourceName) is not { } asset)
            return false;

        try
        {
            var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            result = JsonConvert.DeserializeObject<T>(asset.Text, strict);
            return result is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static BuildRecord Read() =>
        TryParseResourcesJson(ResourceName, out BuildRecord? record)
            ? record with
            {
                IsValid = true,
            }
            : new BuildRecord { Version = Application.Version };
}
