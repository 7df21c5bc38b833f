namespace Dodirov.Engine;

/// <summary>What stands at the data folder's path is not the folder that the game holds, so nothing is written there.</summary>
public sealed class FolderGoneException(string folder)
    : IOException(
        $"The data folder {folder} was moved or deleted while the game ran: what stands at its path now is not the "
            + "folder that the game started on, and nothing is written there."
    );
