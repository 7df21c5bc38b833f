namespace LevelEditor.Scripts;

/// <summary>A row that edits one object by a kind and a value.</summary>
public interface IDropPanelElement<TDropData>
    where TDropData : class
{
    TDropData DropData { get; set; }

    Dropdown TypeDropDownFiled { get; set; }

    InputField DropValueField { get; set; }

    void Initialize(TDropData dropData);

    void ChangeDropValue(string value);
}
