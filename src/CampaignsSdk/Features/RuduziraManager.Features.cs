/*
 * Serves remote settings by name from two sets, one of current values and one of defaults. Setup
 * reads both from the platform, and does so again at each platform update before it raises
 * OnFeaturesUpdated. The public getters all end in the private TryGet, which asks the current set
 * first and then the defaults.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Dodirov.Ruduzira;

public static partial class RuduziraManager
{
    /// <summary>The SDK's remote settings. A current value overrides a default of the same kind.</summary>
    public static class Features
    {
        private static readonly RunLocal<Sets> Local = new();

        /// <summary>Raised after both sets were read anew, on the thread that the platform reports on.</summary>
        public static event Action? OnFeaturesUpdated
        {
            add => Local.Value.Updated += value;
            remove => Local.Value.Updated -= value;
        }

        public static bool TryGetBool(string featureName, out bool result) => TryGet(featureName, out result);

        public static bool TryGetDouble(string featureName, out double result) => TryGet(featureName, out result);

        public static bool TryGetString(string featureName, [NotNullWhen(true)] out string? result) =>
            TryGet(featureName, out result);

        public static bool TryGetLong(string featureName, out long result)
        {
            // FeatureSet keeps JSON numbers as doubles, so a long is read as one and cut toward
            // zero: 2.9 gives 2. When nothing is found, number is 0 and so is the result.
            var found = TryGet(featureName, out double number);
            result = (long)number;
            return found;
        }

        public static bool GetBool(string featureName) => Get<bool>(featureName, nameof(Boolean));

        public static long GetLong(string featureName) => (long)Get<double>(featureName, nameof(Int64));

        public static double GetDouble(string featureName) => Get<double>(featureName, nameof(Double));

        public static string GetString(string featureName) => Get<string>(featureName, nameof(String));

        internal static void Setup()
        {
            var (platform, sets) = (Ready(), Local.Value);
            sets.Read(platform);
            // Each call of Setup adds one more handler, so a second call on the same platform
            // would raise the event twice per update.
            platform.OnFeaturesUpdated += () =>
            {
                sets.Read(platform);
                sets.RaiseUpdated();
            };
        }

        /// <summary>
        /// The compiler fills caller with the public getter's name for Ready. Get has to pass its
        /// own caller on, or Ready would be given "Get".
        /// </summary>
        private static bool TryGet<T>(string name, out T? value, [CallerMemberName] string caller = "")
        {
            Ready(caller);
            // A current value of another kind counts as not found, so the default can still
            // answer: with a current text "5" and a default number 3, TryGetDouble gives 3.
            return Local.Value.Current.TryGet(name, out value) || Local.Value.Defaults.TryGet(name, out value);
        }

        private static T Get<T>(string name, string kind, [CallerMemberName] string caller = "") =>
            TryGet(name, out T? value, caller)
                ? value!
                : throw new ArgumentException($"Can't find {kind} feature {name}");

        private sealed class Sets
        {
            public event Action? Updated;

            public FeatureSet Defaults { get; private set; } = FeatureSet.Empty;

            public FeatureSet Current { get; private set; } = FeatureSet.Empty;

            public void Read(RuduziraPlatformAPI platform)
            {
                // Whole sets are swapped in, so a lookup never meets a half-filled one. Text that
                // can't be parsed gives the empty set, which drops the values read before.
                Defaults = FeatureSet.Parse(platform.DefaultFeatures);
                Current = FeatureSet.Parse(platform.CurrentFeatures);
            }

            public void RaiseUpdated() => Updated?.Invoke();
        }
    }
}
