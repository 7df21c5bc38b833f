namespace Dodirov.Ruduzira;

/// <summary>A presenter of pictures (<see cref="Texture"/>) or of bundles (<see cref="CreativeBundle"/>).</summary>
public interface IPresenter<T> : IPresenter
    where T : class
{
    new T? Creative { get; set; }

    object? IPresenter.Creative
    {
        get => Creative;
        set => Creative = (T?)value;
    }
}
