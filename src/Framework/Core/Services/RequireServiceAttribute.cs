namespace Dodirov.Core;

/// <summary>Holds a service back until every service of the given type has finished loading, successfully or not.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequireServiceAttribute(Type service, bool atleastOne = true) : Attribute
{
    /// <summary>A service class, a base class of services or an interface that they implement.</summary>
    public Type Service { get; } = service;

    /// <summary>Whether it is an error that no such service is bound.</summary>
    public bool AtleastOne { get; } = atleastOne;
}
