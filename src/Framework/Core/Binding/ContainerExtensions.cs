namespace Dodirov.Core;

/// <summary>Binds one object under its class and all that it can be asked for as.</summary>
public static class ContainerExtensions
{
    public static Binding BindCustomClass<T>(this Container container)
        where T : class, new() => container.BindCustomClass(new T());

    /// <summary>Binds the object under its class and its interfaces, and has it injected.</summary>
    public static Binding BindCustomClass<T>(this Container container, T classObject)
        where T : class
    {
        container.QueueInjection(classObject);
        return container.BindSelfAndInterfaces<T>().ToInstance(classObject);
    }

    public static Binding BindCustomClass<T>(this Container container, string id)
        where T : class, new() => container.BindCustomClass(new T(), id);

    /// <summary>Binds the object's interfaces with and without the id, and its class only with it.</summary>
    public static Binding BindCustomClass<T>(this Container container, T classObject, string id)
        where T : class
    {
        container.QueueInjection(classObject);
        container.BindInterfaces(typeof(T), classObject);
        container.BindInterfaces(typeof(T), classObject, id);
        return container.BindInstance(classObject).WithId(id);
    }

    public static Binding BindCustomClassWithParent<T, TParent>(this Container container)
        where T : class, TParent, new() => container.BindCustomClassWithParent<T, TParent>(new T());

    public static Binding BindCustomClassWithParent<T, TParent>(this Container container, T instance)
        where T : class, TParent
    {
        container.BindInstance<TParent>(instance);
        return container.BindCustomClass(instance);
    }

    /// <summary>Makes one object when the container starts, bound under its class, its bases up to the parent, and its interfaces.</summary>
    public static void BindWithParents<T, TParent>(this Container container)
        where T : class, TParent
    {
        List<Type> classes = [];
        for (var type = typeof(T); type is not null && type != typeof(TParent); type = type.BaseType)
            classes.Add(type);
        container.Bind([.. classes, typeof(TParent), .. typeof(T).GetInterfaces()]).NonLazy();
    }

    internal static void BindInterfaces(this Container container, Type type, object instance, string? id = null)
    {
        if (type.GetInterfaces() is not [_, ..] interfaces)
            return;

        var binding = container.Bind(interfaces).ToInstance(instance);
        if (id is not null)
            binding.WithId(id);
    }
}
