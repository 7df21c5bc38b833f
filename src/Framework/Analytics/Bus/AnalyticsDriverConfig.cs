namespace Dodirov.Core;

/// <summary>Says what one driver may send.</summary>
public class AnalyticsDriverConfig
{
    /// <summary>A disabled driver does not load its outside service, and drops everything.</summary>
    public bool Enabled { get; set; } = true;

    public bool VerboseLogging { get; set; }

    public HashSet<EventData> EventsData { get; set; } = [];

    /// <summary>The names of the user properties that the driver accepts.</summary>
    public List<string> Properties { get; set; } = [];

    /// <summary>Keeps an event, or some of its parameters, from the driver. Rows are equal when their names are.</summary>
    public sealed class EventData : IEquatable<EventData>
    {
        public string? Name { get; set; }

        public HashSet<string> DisabledParams { get; set; } = [];

        public bool FullyDisabled { get; set; }

        /// <summary>Whether the row filters anything.</summary>
        public bool MakeSense => FullyDisabled || DisabledParams.Count > 0;

        public bool Equals(EventData? other) => other is not null && Name == other.Name;

        public override bool Equals(object? obj) => Equals(obj as EventData);

        public override int GetHashCode() => Name?.GetHashCode() ?? 0;
    }
}
