namespace Dodirov.Core;

/// <summary>Finds the services and sections that somebody wrote and forgot to bind.</summary>
internal static class BindingCheck
{
    private static readonly (Type Base, string Operation)[] Kinds =
    [
        (typeof(Service), "Container.BindService"),
        (typeof(ProfileSection), "Container.BindProfileSection"),
        (typeof(ConfigSection), "Container.BindConfigSection"),
    ];

    /// <summary>Logs each of the types that should be bound and is not, and then throws if there was any.</summary>
    public static void Run(Container container, IReadOnlyCollection<Type> types)
    {
        var errors = (
            from kind in Kinds
            from type in types
            where type.IsSubclassOf(kind.Base) && !type.IsAbstract && !container.Has(type)
            where !type.IsDefined(typeof(ObsoleteAttribute), inherit: false)
            select $"Unable to resolve {type.Name} in container. Make sure you bind it with {kind.Operation}"
        ).ToList();

        errors.ForEach(EngineLog.Error);
        if (errors.Count > 0)
            throw new InvalidOperationException("Can't start app with incorrect bindings (see errors above)");
    }
}
