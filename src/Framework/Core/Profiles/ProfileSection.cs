using System.Reflection;

namespace Dodirov.Core;

/// <summary>A part of the player's saved state, kept in a JSON file of its own.</summary>
/// <remarks>Every automatic property is saved, get-only and private ones too, so keep what is injected in fields.</remarks>
public abstract class ProfileSection
{
    private const int AndroidVersionSuffixLength = 2;

    private readonly Completion _loaded = new();
    private readonly Subject<ProfileSection> _ready = new();
    private readonly Subject<ProfileSection> _saveRequested = new();

    /// <summary>The file's name without its ending.</summary>
    public virtual string Name => GetType().Name;

    /// <summary>The version of the build that last loaded the section.</summary>
    public string? Version { get; set; }

    public Observable<ProfileSection> OnSectionReady => _ready;

    public Observable<ProfileSection> OnSaveRequested => _saveRequested;

    /// <summary>The version that sections store and that migrations are measured against.</summary>
    public static string GetBuildVersion()
    {
        var version = BuildInfo.Version ?? Application.Version;
        return Application.Platform == PlatformKind.Android
            ? version[..Math.Max(0, version.Length - AndroidVersionSuffixLength)]
            : version;
    }

    /// <summary>Writes the section inside this call. Before the section has been announced it does nothing.</summary>
    public void Save() => _saveRequested.OnNext(this);

    public Task WaitForSection() => _loaded.Task;

    /// <summary>Announces the section. A step that fails is logged and the rest go on, or the section could never be saved.</summary>
    internal void SectionLoaded(bool justCreated)
    {
        EngineLog.Guard(justCreated ? SectionCreated : UpdateVersion);
        Version = GetBuildVersion();
        _loaded.TrySetResult();
        EngineLog.Guard(SectionLoaded);
        _ready.OnNext(this);
    }

    /// <summary>Runs when the section had no usable file.</summary>
    protected virtual void SectionCreated() { }

    /// <summary>Runs at every start, once the content is final.</summary>
    protected virtual void SectionLoaded() { }

    private void UpdateVersion()
    {
        if (!System.Version.TryParse(Version ?? "0.0", out var stored))
            throw new FormatException($"Can't migrate {Name} from the version \"{Version}\"");
        if (stored >= System.Version.Parse(GetBuildVersion()))
            return;

        var migrations =
            from method in GetType().GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            let version = method.GetCustomAttribute<BumpToVersionAttribute>()?.Version
            where version > stored
            orderby version, method.DeclaringType != GetType(), method.MetadataToken
            select method;
        foreach (var migration in migrations)
            migration.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
