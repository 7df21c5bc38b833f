/*
 * Turns a tap on its button into an event that carries the tab itself, and hands the selected
 * state to the animator as a bool parameter.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The tab of one page.</summary>
public sealed class TabBarSelector : Component
{
    public const string IsSelectedFlag = "IsSelected";

    public required TabBarScreenType ItemType { get; init; }

    public required Animator Animator { get; init; }

    public required Button Button { get; init; }

    public Observable<TabBarSelector> Clicked => Button.Clicked.Select(_ => this);

    public void PlaySelected(bool isSelected) => Animator.SetBool(IsSelectedFlag, isSelected);
}
