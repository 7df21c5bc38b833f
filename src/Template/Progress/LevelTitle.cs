namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The keys by which a screen names a level: with its number in the story, without one in the loop.</summary>
public sealed record LevelTitle(
    string StoryKey = "home.screen.level.core.template",
    string LoopKey = "level.core.template"
)
{
    public string Of(ProgressService.LevelData level, ILocalizer localizer) =>
        level.Mode switch
        {
            ProgressService.LevelMode.Story => localizer.Translate(StoryKey, $"{level.Index + 1}"),
            ProgressService.LevelMode.Loop => localizer.Translate(LoopKey),
            _ => "",
        };
}
