using Dodirov.Core;
using Dodirov.Playthroughs;
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Benchmarks;

/// <summary>
/// A save of every section, as a win makes it, with the largest level's undo record full: through the journal, and, to weigh
/// it against, each section saved on its own to its file, one after another. The data folder is a temporary one, so on the
/// disk that holds it. The common section alone is the save that follows a move.
/// </summary>
[MemoryDiagnoser]
public class ProfileBenchmarks
{
    private const int LargestLevel = 50;

    private Playthrough _game = null!;
    private ProfileService _profiles = null!;
    private List<ProfileSection> _sections = null!;
    private CommonProfile _common = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _game = Playthrough.AtLevel(LargestLevel);
        _profiles = _game.Resolve<ProfileService>();
        _sections = _game.Container.ResolveAll<ProfileSection>();
        _common = _game.Resolve<CommonProfile>();
        var record = _game.Resolve<SessionProfile>();
        for (var step = 0; step < _game.Resolve<MergesConfig>().RecordedStepsLimit; step++)
            record.RecordAction(MergesAction.Recordable, _game.State);
        _profiles.SaveTogether();

        var files = Directory.GetFiles(ProfileService.ProfilesDirectory, "*.json");
        Console.WriteLine($"// {files.Length} sections, {files.Sum(path => new FileInfo(path).Length)} bytes");
    }

    [GlobalCleanup]
    public void CleanUp() => _game.Dispose();

    [Benchmark]
    public void SaveTogether() => _profiles.SaveTogether();

    [Benchmark]
    public void SaveEachAlone() => _sections.ForEach(_profiles.Save);

    /// <summary>The save that follows a move: the common section alone.</summary>
    [Benchmark]
    public void SaveCommonAlone() => _profiles.Save(_common);
}
