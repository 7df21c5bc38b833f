/*
 * Keeps the signatures with a showOnStart flag compiling, but binds nothing. Each BindPanel throws
 * the NotSupportedException that Use builds, whose message lists the parameters to pass together
 * with PanelOptions; the container, the panel source and the flag are not read. The overloads
 * differ in that source, in whether they take a root and an id, and in the order of the arguments.
 */
namespace Dodirov.Core;

/// <summary>The former bindings with a flag in place of <see cref="PanelOptions"/>. Each only names its replacement.</summary>
public static class ObsoletePanelBindings
{
    /// <summary>
    /// Shown by the compiler at each call. The attribute is used without its error flag, so a call
    /// gives a warning, still builds, and fails only when it runs. It has to be a const, because
    /// attribute arguments must be constants.
    /// </summary>
    private const string Advice = "Pass PanelOptions in place of showOnStart.";

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, T panel, bool showOnStart) => throw Use("T panel");

    /// <summary>
    /// A call such as BindPanel(panel, "shop", true) becomes BindPanel(panel, "shop",
    /// PanelOptions.ShowAtStart).
    /// </summary>
    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, T panel, string id, bool showOnStart) =>
        throw Use("T panel, string id");

    /// <summary>
    /// No parameter mentions T, so callers name the panel type themselves, as they also do with the
    /// replacement.
    /// </summary>
    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, AssetReference panelRef, bool showOnStart) =>
        throw Use("AssetReference panelRef");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, AssetReference panelRef, string id, bool showOnStart) =>
        throw Use("AssetReference panelRef, string id");

    /// <summary>
    /// Without an id the replacement needs its options by name, as in BindPanel&lt;T&gt;(panelRef,
    /// root, options: PanelOptions.ShowAtStart), since the id stands between the two.
    /// </summary>
    [Obsolete(Advice)]
    public static void BindPanel<T>(
        this Container _,
        AssetReference panelRef,
        PanelParentType root,
        bool showOnStart
    ) => throw Use("AssetReference panelRef, PanelParentType root");

    [Obsolete(Advice)]
    public static void BindPanel<T>(
        this Container _,
        AssetReference panelRef,
        PanelParentType root,
        string id,
        bool showOnStart
    ) => throw Use("AssetReference panelRef, PanelParentType root, string id");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, AssetReference panelRef, Node root, bool showOnStart) =>
        throw Use("AssetReference panelRef, Transform root");

    /// <summary>
    /// Takes the root first. The replacement has the reference first, so the arguments change
    /// places.
    /// </summary>
    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, Node root, AssetReference panelRef, bool showOnStart) =>
        throw Use("AssetReference panelRef, Transform root");

    [Obsolete(Advice)]
    public static void BindPanel<T>(
        this Container _,
        AssetReference panelRef,
        Node root,
        string id,
        bool showOnStart
    ) => throw Use("AssetReference panelRef, string id, Transform root");

    [Obsolete(Advice)]
    public static void BindPanel<T>(
        this Container _,
        Node root,
        AssetReference panelRef,
        string id,
        bool showOnStart
    ) => throw Use("AssetReference panelRef, string id, Transform root");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, ResourceRef panelRef, bool showOnStart) =>
        throw Use("ResourceRef panelRef");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, ResourceRef panelRef, string id, bool showOnStart) =>
        throw Use("ResourceRef panelRef, string id");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, ResourceRef panelRef, PanelParentType root, bool showOnStart) =>
        throw Use("ResourceRef panelRef, PanelParentType root");

    [Obsolete(Advice)]
    public static void BindPanel<T>(
        this Container _,
        ResourceRef panelRef,
        PanelParentType root,
        string id,
        bool showOnStart
    ) => throw Use("ResourceRef panelRef, PanelParentType root, string id");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, ResourceRef panelRef, Node root, bool showOnStart) =>
        throw Use("ResourceRef panelRef, Transform root");

    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, Node root, ResourceRef panelRef, bool showOnStart) =>
        throw Use("ResourceRef panelRef, Transform root");

    /// <summary>
    /// The message gives the order of the replacement: reference, root, id, options.
    /// </summary>
    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, ResourceRef panelRef, Node root, string id, bool showOnStart) =>
        throw Use("ResourceRef panelRef, Transform root, string id");

    /// <summary>
    /// Here the root has to move behind the reference when the call is changed.
    /// </summary>
    [Obsolete(Advice)]
    public static void BindPanel<T>(this Container _, Node root, ResourceRef panelRef, string id, bool showOnStart) =>
        throw Use("ResourceRef panelRef, Transform root, string id");

    /// <summary>
    /// Returns the exception and leaves the throw to the callers, which can so stay single
    /// expressions. Use("T panel") reads "Use another overload of this method (T panel,
    /// PanelOptions options)".
    /// </summary>
    private static NotSupportedException Use(string parameters) =>
        new($"Use another overload of this method ({parameters}, PanelOptions options)");
}
