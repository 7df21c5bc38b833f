namespace Dodirov.Core;

/// <summary>Gives a module its token, the cancellation that ends with it, and its arguments if it has any.</summary>
public sealed class ModuleInstaller<TModuleToken, TModuleArguments>(
    TModuleToken token,
    CancellationToken cancellationToken
) : Installer
    where TModuleToken : ModuleToken
{
    private readonly TModuleArguments? _arguments;
    private readonly bool _needBindArguments;

    public ModuleInstaller(TModuleToken token, CancellationToken cancellationToken, TModuleArguments arguments)
        : this(token, cancellationToken) => (_arguments, _needBindArguments) = (arguments, true);

    public override void InstallBindings()
    {
        Container.Bind(typeof(ModuleToken), typeof(TModuleToken)).ToInstance(token);
        Container.BindInstance(cancellationToken);
        if (_needBindArguments)
            Container.BindInstance(_arguments);
    }
}
