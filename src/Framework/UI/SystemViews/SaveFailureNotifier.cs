namespace Dodirov.Core;

/// <summary>
/// Tells the player, once, that their progress can't be saved: in front of whatever is on the screen, when a save of the
/// profiles fails. The game keeps what it holds and tries again at every save; only after one has gone through does a later
/// failure tell again. Saved progress that the start could not read, and kept aside, is told once as well.
/// </summary>
public sealed class SaveFailureNotifier(ProfileService profiles) : IInitializable, IDisposable
{
    private IDisposable? _subscription,
        _keptAside;
    private Node? _notice,
        _unread;
    private bool _isTold;

    public void Initialize()
    {
        // What the start kept aside is known before its first save, and is told first.
        _keptAside = profiles.KeptAside.Where(names => names.Count > 0).Take(1).Subscribe(OnKeptAside);
        _subscription = profiles.SaveFailure.Subscribe(OnSaved);
    }

    public void Dispose()
    {
        _subscription?.Dispose();
        _keptAside?.Dispose();
    }

    private void OnSaved(WriteFailure failure)
    {
        var wasTold = _isTold;
        _isTold = failure != WriteFailure.None;
        if (wasTold || !_isTold)
            return;

        _notice?.Destroy();
        var notice = Assets.Get<NodeTemplate>(SaveNotice.TemplateKey).Build();
        var saveNotice = notice.Require<SaveNotice>();
        saveNotice.Failure = failure;
        if (_unread.IsAlive())
            saveNotice.GoUnder(_unread.Require<SaveNotice>());
        _notice = Scenes.Persistent.Add(notice);
    }

    private void OnKeptAside(IReadOnlyList<string> names)
    {
        var notice = Assets.Get<NodeTemplate>(SaveNotice.UnreadTemplateKey).Build();
        notice.Require<SaveNotice>().KeptAside = names;
        _unread = Scenes.Persistent.Add(notice);
    }
}
