namespace Dodirov.Vedudarer.Game;

/// <summary>The pool of one type of cell or seat, filled for a level that has so many of them.</summary>
public abstract class BoardItemPool<TItem>(
    Container container,
    NodeTemplate<TItem> template,
    string groupName,
    int count
) : Pool<TItem>(container, template, groupName, count <= 0 ? 0 : Math.Max(MinInitialSize, count), MaxSize)
    where TItem : BoardItem
{
    private const int MinInitialSize = 10;
    private const int MaxSize = 20;
}
