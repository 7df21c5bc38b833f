/*
 * Initialize fills in the texts and starts each showing in the default state. Ending an edit
 * validates the address, and the send button validates it again before it raises
 * OnBuyProductClicked. Both go through ValidateEmail, which has Invalidate switch the nodes and
 * the hint. The event carries only the product, so a listener that needs the address reads Email.
 */
namespace Dodirov.Core;

/// <summary>Asks for an e-mail address, and chooses the campaign's first product for a valid one.</summary>
public class EmailPopup : CreativePanel
{
    private ILocalizer _localizer = null!;

    public enum EmailPopupState
    {
        Default,
        InvalidEmail,
    }

    public override event Action<ProductDef>? OnBuyProductClicked;

    public string TitleKey { get; init; } = "email.title";
    public string InputDescriptionKey { get; init; } = "email.input.description";
    public string InputPlaceholderKey { get; init; } = "email.input.placeholder";
    public string InputDescriptionInvalidEmailKey { get; init; } = "email.input.description.invalid.email";
    public string DescriptionKey { get; init; } = "email.description";
    public string SendKey { get; init; } = "email.button";

    public required Text Title { get; init; }
    public required Text InputDescription { get; init; }
    public required Text InputPlaceholder { get; init; }
    public required Text Description { get; init; }
    public required Text Send { get; init; }
    public required InputField Input { get; init; }
    public required Button SendButton { get; init; }

    public IReadOnlyList<Node> VisibleInDefaultState { get; init; } = [];
    public IReadOnlyList<Node> VisibleInInvalidEmailState { get; init; } = [];

    public string Email => Input.Text;

    /// <summary>
    /// The second loop has the last word: a node in both lists is visible only in the invalid
    /// state.
    /// </summary>
    public virtual void Invalidate(EmailPopupState state)
    {
        var isInvalid = state == EmailPopupState.InvalidEmail;
        foreach (var node in VisibleInDefaultState)
            node.Active = !isInvalid;
        foreach (var node in VisibleInInvalidEmailState)
            node.Active = isInvalid;
        InputDescription.Value = _localizer.Translate(
            isInvalid ? InputDescriptionInvalidEmailKey : InputDescriptionKey
        );
    }

    protected override void Initialize()
    {
        base.Initialize();
        Title.Value = _localizer.Translate(TitleKey);
        Description.Value = _localizer.Translate(DescriptionKey);
        Send.Value = _localizer.Translate(SendKey);
        InputPlaceholder.Value = _localizer.Translate(InputPlaceholderKey);

        // Both subscriptions end when the popup hides, so showing it again does not make one click
        // send twice.
        SendButton.Clicked.TakeUntilHide(this).Subscribe(_ => SendIfValid());
        Input.EditEnded.TakeUntilHide(this).Subscribe(_ => ValidateEmail());
        Invalidate(EmailPopupState.Default);
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;

    private bool ValidateEmail()
    {
        // An empty field fails the pattern, so ending an edit without typing shows the invalid
        // state. So does a text of 50 characters or more.
        var isValid = EmailValidator.IsValidEmail(Email);
        Invalidate(isValid ? EmailPopupState.Default : EmailPopupState.InvalidEmail);
        return isValid;
    }

    private void SendIfValid()
    {
        // Validation runs first, so the hint is updated even when there is no product to choose.
        if (ValidateEmail() && Products is [var first, ..])
            OnBuyProductClicked?.Invoke(first);
    }
}
