using System.Globalization;

namespace Dodirov.Core;

/// <summary>
/// The notice that the player's progress can't be saved, with the reason; or, with <see cref="KeptAside"/>, that saved progress
/// could not be read, at the start or by a save, and where it is kept.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string TemplateKey = "system/save-notice";

    /// <summary>The notice of saved progress that the start, or a save, could not read and kept aside.</summary>
    public const string UnreadTemplateKey = "system/unread-save-notice";

    /// <summary>
    /// Between its fades: long enough to be read twice at an easy pace, since the player may be looking elsewhere. A failed
    /// save leaves a mark in its place (<see cref="SaveMark"/>) that tells it again.
    /// </summary>
    public const float Seconds = 5;

    /// <summary>Between two notices told together.</summary>
    private const float Gap = 16;

    private Vector2 _home;

    /// <summary>The notice under which this one was put, still being read.</summary>
    private SaveNotice? _under;

    /// <summary>The pill that says it, which <see cref="GoUnder"/> moves.</summary>
    public required RectNode Alert { get; init; }

    public required Text Reason { get; init; }

    public WriteFailure Failure { get; set; }

    /// <summary>The names under which the files that could not be read are kept, the first of which the notice names.</summary>
    public IReadOnlyList<string> KeptAside { get; set; } = [];

    /// <summary>Keeps the notice where the screen shown leaves room for it (<see cref="SaveFailurePlace"/>), beside the other told with it.</summary>
    public void Stand() =>
        SaveFailurePlace.Put(Alert, _home, isMark: false, _under.IsAlive() ? (_under.Alert, Gap) : null);

    protected override void OnCreated()
    {
        _home = Alert.AnchoredPosition;
        if (KeptAside is [var first, ..])
        {
            var others = KeptAside.Count - 1;
            var key = others == 0 ? "save.unread.kept.aside" : "save.unread.kept.aside.more";
            new LocalizedString(key)
                .Observe()
                .Subscribe(text => Reason.Value = string.Format(CultureInfo.InvariantCulture, text, first, others))
                .DisposeWith(this);
            return;
        }

        if (ProfileSaver.ReasonKey(Failure) is not { } reason)
        {
            Reason.Node.Active = false;
            return;
        }

        new LocalizedString(reason).Observe().Subscribe(text => Reason.Value = text).DisposeWith(this);
    }

    /// <summary>Puts this notice just under another that is still being read, where the two are told together.</summary>
    public void GoUnder(SaveNotice other)
    {
        // The other may have come in this frame, before the layout that gives it its height.
        Layout.RebuildNow(other.Alert);
        Alert.AnchoredPosition = other.Alert.AnchoredPosition - new Vector2(0, other.Alert.Size.Y + Gap);
        _under = other;
    }
}
