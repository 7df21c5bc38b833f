/*
 * Copies remote values into the section properties marked with RemotePropertyAttribute, once at
 * start-up and again when the source reports an update. ApplyFeatures walks the sections,
 * TryOverride decides whether a property may change and sets it, and TryGetValue converts the
 * value to the property's type. ConfigService has to fill the sections first, as its text would
 * overwrite what is set here. Without a source nothing is overridden.
 */
using System.Reflection;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Overrides the marked properties of the configuration sections with remote features.</summary>
[RequireService(typeof(IRemoteConfig), atleastOne: false)]
[RequireService(typeof(ConfigService))]
public sealed class RemoteConfigService(IReadOnlyList<ConfigSection> configs, IRemoteConfig? remote = null) : Service
{
    /// <summary>
    /// True until the first ApplyFeatures ends, even if that pass found no value; from then on only
    /// properties with AlwaysUpdate change.
    /// </summary>
    private bool _isFirstApplication = true;

    /// <summary>The source itself, for keys that belong to no section.</summary>
    public IRemoteConfig? Implementation => remote;

    protected override string LogTag => "RemoteConfig";

    public static IEnumerable<PropertyInfo> GetRemoteProperties(ConfigSection entry) =>
        entry
            .GetType()
            .GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => Attribute.IsDefined(property, typeof(RemotePropertyAttribute)));

    /// <summary>The key's value as the property's type. Integers keep their low bits; what is not a plain value is JSON.</summary>
    public (bool Found, object? Value) TryGetValue(PropertyInfo property, string key)
    {
        if (remote is null)
            return default;

        var type = property.PropertyType;
        // Type.GetTypeCode gives an enum the code of its underlying type, such as Int32, so enums
        // are sent to the text branch explicitly. A nullable number has the code Object and is
        // read as JSON.
        return (type.IsEnum ? TypeCode.Object : Type.GetTypeCode(type)) switch
        {
            TypeCode.Boolean => (remote.TryGetValue(key, out bool flag), flag),
            >= TypeCode.SByte and <= TypeCode.UInt64 => (remote.TryGetValue(key, out long whole), Narrow(whole, type)),
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => (
                remote.TryGetValue(key, out double real),
                Convert.ChangeType(real, type)
            ),
            _ => remote.TryGetValue(key, out string? text) ? (true, Parse(text, type)) : (false, null),
        };
    }

    /// <summary>Sections are read without a lock, so they change on the main thread only.</summary>
    public void OnFeaturesUpdated() => MainThread.Invoke(ApplyFeatures);

    protected override Task InitializeAsync()
    {
        if (remote is not null)
        {
            // Subscribed before the first pass, so that an update raised during it still asks for
            // another.
            remote.OnFeaturesUpdated += OnFeaturesUpdated;
            ApplyFeatures();
        }

        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        remote?.OnFeaturesUpdated -= OnFeaturesUpdated;
        base.Terminate();
    }

    /// <summary>
    /// PropertyInfo.SetValue refuses a boxed long for an int property, so the box must hold the
    /// exact type. A value of 300 for a byte becomes 300 - 256 = 44.
    /// </summary>
    private static object Narrow(long value, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => (object)(sbyte)value,
            TypeCode.Byte => (byte)value,
            TypeCode.Int16 => (short)value,
            TypeCode.UInt16 => (ushort)value,
            TypeCode.Int32 => (int)value,
            TypeCode.UInt32 => (uint)value,
            TypeCode.UInt64 => (ulong)value,
            _ => value,
        };

    /// <summary>
    /// A null text is passed on for a string property, but throws for an enum or JSON; TryOverride
    /// catches that.
    /// </summary>
    private static object? Parse(string? text, Type type) =>
        type == typeof(string) ? text
        : type.IsEnum ? Enum.Parse(type, text!)
        : JsonConvert.DeserializeObject(text!, type);

    private void ApplyFeatures()
    {
        foreach (var section in configs)
        {
            var updated = false;
            // Unlike ||, |= calls TryOverride for each property even when updated is already true.
            foreach (var property in GetRemoteProperties(section))
                updated |= TryOverride(section, property);
            if (updated)
                EngineLog.Guard(section.OnConfigUpdated);
        }

        _isFirstApplication = false;
    }

    private bool TryOverride(ConfigSection section, PropertyInfo property)
    {
        var mark = property.GetCustomAttribute<RemotePropertyAttribute>()!;
        if (!_isFirstApplication && !mark.AlwaysUpdate)
            return false;

        try
        {
            // Conversion ends before SetValue starts, so a value that does not convert leaves the
            // property as it was.
            var (found, value) = TryGetValue(property, mark.Id);

            // A private setter of a base class is visible only through the class that declares it.
            if (found)
                property.DeclaringType!.GetProperty(property.Name)!.SetValue(section, value);
            return found;
        }
        catch (Exception exception)
        {
            LogException(
                new InvalidOperationException(
                    $"Failed to convert to {property.PropertyType.Name} ({property.Name})\n{exception.GetType().Name}\n{exception.Message}"
                )
            );
            return false;
        }
    }
}
