using Dodirov.Outside;

namespace Dodirov.Ruduzira;

/// <summary>Converts between an enum of ours and the native side's, whose constants are given in the order of our values.</summary>
internal sealed class JavaEnum<TEnum>(string javaClass, string invalidValueText, params string[] constants)
    where TEnum : struct, Enum
{
    public TEnum FromJava(IJavaObject? value)
    {
        using var received = value ?? throw new ArgumentNullException(typeof(TEnum).Name);
        var name = received.Call<string>("toString");
        foreach (var candidate in Enum.GetValues<TEnum>())
        {
            using var constant = ToJava(candidate);
            if (constant?.Call<string>("toString") == name)
                return candidate;
        }

        throw new ArgumentException(invalidValueText + name);
    }

    public IJavaObject? ToJava(TEnum value)
    {
        if (constants.ElementAtOrDefault(Convert.ToInt32(value)) is not { } constant)
            return null;

        using var type = Java.GetClass(javaClass);
        return type.GetField<IJavaObject?>(constant);
    }
}
