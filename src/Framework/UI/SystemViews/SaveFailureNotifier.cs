namespace Dodirov.Core;

/// <summary>
/// Tells the player that their progress can't be saved, for as long as it can't: a small mark stays in front of every screen
/// until a save goes through, and goes with it. The notice with the reason comes with the first failure and with each change
/// of its reason, when the mark is clicked, and with each win or grant made meanwhile (<see cref="TellUnsaved"/>), which
/// would be lost. Saved progress that could not be read, and was kept aside, by the start or by a save, is told each time.
/// </summary>
public sealed class SaveFailureNotifier(ProfileService profiles) : IInitializable, ITickable, IDisposable
{
    private IDisposable? _subscription,
        _keptAside;
    private Node? _notice,
        _unread;
    private SaveMark? _mark;

    public void Initialize()
    {
        // What the start kept aside is known before its first save, and is told first.
        _keptAside = profiles.KeptAside.Where(names => names.Count > 0).Subscribe(OnKeptAside);
        _subscription = profiles.SaveFailure.Subscribe(OnSaved);
    }

    /// <summary>Tells, while saves fail, that what the player has just won or been given is not saved.</summary>
    public void TellUnsaved()
    {
        if (profiles.SaveFailure.CurrentValue is not WriteFailure.None and var failure)
            Tell(failure);
    }

    public void Tick()
    {
        // The mark stands where the notices do, and gives them its place while they are read.
        if (_mark.IsAlive())
        {
            _mark.Node.Active = !_notice.IsAlive() && !_unread.IsAlive();
            _mark.Stand();
        }

        if (_notice.IsAlive())
            _notice.Require<SaveNotice>().Stand();
        if (_unread.IsAlive())
            _unread.Require<SaveNotice>().Stand();
    }

    public void Dispose()
    {
        _subscription?.Dispose();
        _keptAside?.Dispose();
    }

    private void OnSaved(WriteFailure failure)
    {
        // A notice being read is left to go in its time: it tells of a save that failed, and the player may be reading it.
        if (failure == WriteFailure.None)
        {
            _mark?.Node.Destroy();
            _mark = null;
            return;
        }

        if (!_mark.IsAlive())
        {
            _mark = Scenes.Persistent.Add(Assets.Get<NodeTemplate>(SaveMark.TemplateKey).Build()).Require<SaveMark>();
            _mark.Open.Clicked.Subscribe(_ => TellUnsaved()).DisposeWith(_mark);
        }

        Tell(failure);
    }

    private void Tell(WriteFailure failure)
    {
        _notice?.Destroy();
        var notice = Assets.Get<NodeTemplate>(SaveNotice.TemplateKey).Build();
        var saveNotice = notice.Require<SaveNotice>();
        saveNotice.Failure = failure;
        if (_unread.IsAlive())
            saveNotice.GoUnder(_unread.Require<SaveNotice>());
        _notice = Scenes.Persistent.Add(notice);
        Tick();
    }

    private void OnKeptAside(IReadOnlyList<string> names)
    {
        // One told while another is read takes its place, and names what it named after its own.
        if (_unread.IsAlive())
        {
            names = [.. names, .. _unread.Require<SaveNotice>().KeptAside];
            _unread.Destroy();
        }

        var notice = Assets.Get<NodeTemplate>(SaveNotice.UnreadTemplateKey).Build();
        notice.Require<SaveNotice>().KeptAside = names;
        _unread = Scenes.Persistent.Add(notice);
        if (_notice.IsAlive())
            _notice.Require<SaveNotice>().GoUnder(notice.Require<SaveNotice>());
        Tick();
    }
}
