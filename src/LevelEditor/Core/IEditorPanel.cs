namespace LevelEditor.Scripts;

/// <summary>Marks the editor's panels, for a <see cref="PanelsContainer{TPanel}"/> to collect.</summary>
public interface IEditorPanel;
