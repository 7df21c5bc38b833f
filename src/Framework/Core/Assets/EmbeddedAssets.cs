namespace Dodirov.Core;

/// <summary>Copies files that ship with the program to where they can be written.</summary>
public static class EmbeddedAssets
{
    /// <param name="fileName">The file's path in the content folder, which every platform reads in the same way.</param>
    public static async Task ExtractFileFromStreamingAssets(string fileName, string destination)
    {
        await MainThread.Switch();
        var bytes =
            Assets.Catalogue.ReadFile(fileName)
            ?? throw new FileNotFoundException("The program ships no such file.", fileName);
        SafeFile.WriteBytes(destination, bytes);
    }
}
