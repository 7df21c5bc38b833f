namespace Dodirov.Core;

/// <summary>Blocks the screen and the back key with a spinner for as long as any flow holds it.</summary>
[RequireService(typeof(SystemView))]
public sealed class FullscreenSpinner(SystemView systemView, IPlatformNavigationStack navigationStack) : Service
{
    private readonly DisposableSpin _spinner = new(systemView.Spinner, navigationStack);

    /// <summary>Takes one hold, which one disposal of the result gives back.</summary>
    public async Task<IDisposable> ShowAsDisposable()
    {
        await _spinner.ShowSpin();
        return _spinner;
    }

    private sealed class DisposableSpin(IPanel<Panel> loader, IPlatformNavigationStack navigationStack) : IDisposable
    {
        private IDisposable? _backButton;
        private int _counter;
        private bool _isChanging;

        private bool IsUp => loader.ShowingPanel() is not null;

        public async Task ShowSpin()
        {
            _counter++;
            try
            {
                await FollowCount();
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            if (_counter > 0 && --_counter == 0)
                FollowCount().Forget();
        }

        /// <summary>One flow at a time changes the panel, and looks at the count again when it is done.</summary>
        private async Task FollowCount()
        {
            if (_isChanging)
                return;

            _isChanging = true;
            try
            {
                while (IsUp != _counter > 0)
                    await (loader.ShowingPanel()?.HideAsync() ?? BringUp());
            }
            finally
            {
                _isChanging = false;
                if (!IsUp)
                    FreeBackKey();
            }
        }

        private async Task BringUp()
        {
            _backButton ??= navigationStack.Subscribe(_ => { });
            var panel = await loader.LoadPanel();
            panel.InstantShow = panel.InstantHide = true;
            await panel.ShowAsync();
        }

        private void FreeBackKey()
        {
            _backButton?.Dispose();
            _backButton = null;
        }
    }
}
