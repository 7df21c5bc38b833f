namespace Dodirov.Engine;

/// <summary>One clip's way to the sound device. Disposing it cuts off whatever is still queued.</summary>
public interface ISoundStream : IDisposable
{
    /// <summary>A factor from 0 to 1.</summary>
    float Volume { set; }

    bool IsPaused { set; }

    /// <summary>Queues the whole clip once, after what is queued already.</summary>
    void Enqueue();
}
