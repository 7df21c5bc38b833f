namespace Dodirov.Vedudarer.Game;

/// <summary>How far the player has come with each tutorial.</summary>
public sealed class TutorialProfile : ProfileSection
{
    private static readonly TutorialType[] TutorialTypes = Enum.GetValues<TutorialType>();

    private CommonProfile _commonProfile = null!;

    public event Action? OnFreezeProgress;

    /// <summary>The catalogue of prerequisites. A saved entry holds over the built-in one.</summary>
    public List<TutorialInfo> TutorialInfos { get; set; } = [];

    /// <summary>The progress: one entry for each type.</summary>
    public List<TutorialInfo> Tutorials { get; set; } = [];

    public void Construct(CommonProfile commonProfile) => _commonProfile = commonProfile;

    /// <summary>Gives every tutorial that has no entry yet a fresh one.</summary>
    public void UpdateTutorials()
    {
        foreach (var type in TutorialTypes.Where(IsMissing))
        {
            AddTutorial(TutorialInfos.Find(info => info.Type == type) ?? CreateTutorialInfo(type));
            Save();
        }
    }

    /// <summary>Adds a type to the catalogue, with its built-in prerequisites.</summary>
    public TutorialInfo CreateTutorialInfo(TutorialType type)
    {
        var info = type switch
        {
            TutorialType.FirstLevel => new TutorialInfo(type),
            TutorialType.SecondLevel or TutorialType.Moves => new TutorialInfo(type, [TutorialType.FirstLevel]),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        TutorialInfos.Add(info);
        return info;
    }

    /// <summary>A tutorial whose level the player has passed counts as completed.</summary>
    public void TrySkipTutorial(TutorialInfo tutorial)
    {
        if (tutorial.Type.GetLevel() is (>= 0 and var level, >= 0))
            tutorial.Completed = level < _commonProfile.PassedLevels.Value;
    }

    /// <summary>A type with no entry counts as completed.</summary>
    public bool IsCompleted(TutorialType type)
    {
        if (Find(type) is { } tutorial)
            return tutorial.Completed;

        EngineLog.Warning($"Can't found Tutorial with type {type}");
        return true;
    }

    public static bool HasTutorialForLevel(int level, out TutorialType tutorialType)
    {
        tutorialType = Array.Find(TutorialTypes, type => type.GetLevel().Level == level);
        return tutorialType != default;
    }

    /// <summary>Stops the running tutorials where they are.</summary>
    public void FreezeProgress() => OnFreezeProgress?.Invoke();

    /// <summary>A file that failed midway may have filled both lists in part.</summary>
    protected override void SectionCreated()
    {
        base.SectionCreated();
        foreach (var info in TutorialInfos.Where(info => IsMissing(info.Type)))
            AddTutorial(info);
    }

    protected override void SectionLoaded()
    {
        base.SectionLoaded();
        UpdateTutorials();
    }

    private TutorialInfo? Find(TutorialType type) => Tutorials.Find(tutorial => tutorial.Type == type);

    private bool IsMissing(TutorialType type) => Find(type) is null;

    private void AddTutorial(TutorialInfo catalogued)
    {
        var tutorial = new TutorialInfo(catalogued.Type, catalogued.RequestedTypes);
        Tutorials.Add(tutorial);
        TrySkipTutorial(tutorial);
    }
}
