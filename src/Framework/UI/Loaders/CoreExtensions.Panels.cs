/*
 * Registers panels in a container as IPanel. Each overload wraps its source, which is a scene
 * panel, an asset reference or a resource path, in the matching loader, or in null when the source
 * is empty, and hands that to TryBind. TryBindPanel reports whether a loader was bound, while the
 * BindPanel overloads that take a source turn false into an ArgumentException through Require. The
 * two TakeUntilHide methods stand apart from binding: they end a stream or dispose an object by
 * the panel's state.
 */
namespace Dodirov.Core;

public static partial class CoreExtensions
{
    private const string InvalidPanel = "Invalid panel can't be used as IPanel";
    private const string InvalidReference = "Invalid panelRef can't be used as IPanel";

    /// <summary>Binds a loader under its interfaces, and under them again with the id if there is one.</summary>
    public static IPanel<TPanel> BindPanel<TPanel>(this Container container, IPanel<TPanel> loader, string? id = null)
        where TPanel : Panel
    {
        // The loaders here are built with new, so their dependencies have to come by injection:
        // PanelLoader has no history, helper or roots until its Construct has run.
        container.QueueInjection(loader);
        container.BindInterfaces(loader.GetType(), loader);
        // The second binding holds the same loader, not a copy. With the id "shop", resolving by
        // "shop" and resolving without an id reach one instance and one state.
        if (id is not null)
            container.BindInterfaces(loader.GetType(), loader, id);
        return loader;
    }

    /// <summary>Binds a panel that stands in a scene. An absent or destroyed one binds nothing.</summary>
    public static bool TryBindPanel<TPanel>(
        this Container container,
        TPanel? panel,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel =>
        container.TryBind(panel.IsAlive() ? new PanelLoaderFromScene<TPanel>(panel, options) : null, id);

    /// <summary>
    /// For a panel that must be there: a missing or destroyed one throws here instead of giving
    /// false.
    /// </summary>
    public static void BindPanel<TPanel>(
        this Container container,
        TPanel? panel,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel(panel, id, options), InvalidPanel);

    /// <summary>Binds a panel that is loaded by its reference. An empty reference binds nothing.</summary>
    public static bool TryBindPanel<TPanel>(
        this Container container,
        AssetReference? panelRef,
        PanelParentType root = PanelParentType.Game,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel =>
        container.TryBind(
            panelRef is { IsEmpty: false } ? new PanelLoaderFromAddressables<TPanel>(panelRef, root, options) : null,
            id
        );

    /// <summary>
    /// A null root is a valid choice and means the top of the scene. It does not fall back to the
    /// Game root, which is the default of the overload that takes a PanelParentType.
    /// </summary>
    public static bool TryBindPanel<TPanel>(
        this Container container,
        AssetReference? panelRef,
        Node? root,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel =>
        container.TryBind(
            panelRef is { IsEmpty: false } ? new PanelLoaderFromAddressables<TPanel>(panelRef, root, options) : null,
            id
        );

    /// <summary>
    /// Lets a caller give an id without naming a root; the root is then Game.
    /// </summary>
    public static bool TryBindPanel<TPanel>(
        this Container container,
        AssetReference? panelRef,
        string id,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => container.TryBindPanel<TPanel>(panelRef, PanelParentType.Game, id, options);

    /// <summary>
    /// Throws for a null or empty reference only. A reference that is filled in but leads to no
    /// asset is bound all the same, and fails later, when PanelLoader tries to load it.
    /// </summary>
    public static void BindPanel<TPanel>(
        this Container container,
        AssetReference? panelRef,
        PanelParentType root = PanelParentType.Game,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel<TPanel>(panelRef, root, id, options), InvalidReference);

    public static void BindPanel<TPanel>(
        this Container container,
        AssetReference? panelRef,
        Node? root,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel<TPanel>(panelRef, root, id, options), InvalidReference);

    public static void BindPanel<TPanel>(
        this Container container,
        AssetReference? panelRef,
        string id,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel<TPanel>(panelRef, id, options), InvalidReference);

    /// <summary>Binds a panel that is built into the program. An empty path binds nothing.</summary>
    public static bool TryBindPanel<TPanel>(
        this Container container,
        ResourceRef panelRef,
        PanelParentType root = PanelParentType.Game,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel =>
        container.TryBind(
            panelRef.Path is [_, ..] ? new PanelLoaderFromResources<TPanel>(panelRef, root, options) : null,
            id
        );

    /// <summary>
    /// The pattern asks for at least one character, so a null path and "" both give no loader,
    /// while "A" gives one. Whether a resource exists at the path is not checked here.
    /// </summary>
    public static bool TryBindPanel<TPanel>(
        this Container container,
        ResourceRef panelRef,
        Node? root,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel =>
        container.TryBind(
            panelRef.Path is [_, ..] ? new PanelLoaderFromResources<TPanel>(panelRef, root, options) : null,
            id
        );

    public static bool TryBindPanel<TPanel>(
        this Container container,
        ResourceRef panelRef,
        string id,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => container.TryBindPanel<TPanel>(panelRef, PanelParentType.Game, id, options);

    /// <summary>
    /// With the path "" this throws at binding time; with a wrong but filled path the failure comes
    /// from the first load.
    /// </summary>
    public static void BindPanel<TPanel>(
        this Container container,
        ResourceRef panelRef,
        PanelParentType root = PanelParentType.Game,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel<TPanel>(panelRef, root, id, options), InvalidReference);

    public static void BindPanel<TPanel>(
        this Container container,
        ResourceRef panelRef,
        Node? root,
        string? id = null,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel<TPanel>(panelRef, root, id, options), InvalidReference);

    public static void BindPanel<TPanel>(
        this Container container,
        ResourceRef panelRef,
        string id,
        PanelOptions options = PanelOptions.None
    )
        where TPanel : Panel => Require(container.TryBindPanel<TPanel>(panelRef, id, options), InvalidReference);

    /// <summary>Ends the stream when the panel starts to hide; at once if it is not showing.</summary>
    public static Observable<T> TakeUntilHide<T>(this Observable<T> source, Panel panel)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(panel);
        // State replays its current value to a new subscriber, which is why a panel that is
        // already hidden ends the stream at once. Hiding counts as well, so the source is cut off
        // before the hide is complete.
        return source.TakeUntil(panel.State.Where(state => state is Panel.PanelState.Hide or Panel.PanelState.Hiding));
    }

    /// <summary>Disposes something the next time that the panel has become hidden.</summary>
    public static void TakeUntilHide(this IDisposable disposable, Panel panel)
    {
        ArgumentNullException.ThrowIfNull(disposable);
        ArgumentNullException.ThrowIfNull(panel);
        // Skip(1) drops the replayed current value, so a panel that is hidden now does not trigger
        // the disposal. Starting from Hide, the states Showing, Hiding, Hide dispose at the last
        // one. Unlike the stream version this waits for Hide, and Take(1) ends the subscription
        // after it.
        panel.State.Skip(1).Where(state => state == Panel.PanelState.Hide).Take(1).Subscribe(_ => disposable.Dispose());
    }

    /// <summary>
    /// A null loader is how the overloads say that their source was empty: nothing is bound and the
    /// result is false.
    /// </summary>
    private static bool TryBind<TPanel>(this Container container, IPanel<TPanel>? loader, string? id)
        where TPanel : Panel
    {
        if (loader is not null)
            container.BindPanel(loader, id);
        return loader is not null;
    }

    private static void Require(bool isBound, string message)
    {
        if (!isBound)
            throw new ArgumentException(message);
    }
}
