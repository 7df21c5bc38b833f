namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A popup with an OK button and a close button.</summary>
public class CommonPopup : Popup
{
    public required Button OkButton { get; init; }

    public required Button CloseButton { get; init; }

    protected override void Initialize()
    {
        base.Initialize();
        OkButton.Clicked.TakeUntilHide(this).Subscribe(_ => Ok());
        CloseButton.Clicked.TakeUntilHide(this).Subscribe(_ => HideWithResult(Result.Close));
    }
}
