namespace Dodirov.Engine;

/// <summary>Injected copies of a template, kept for reuse under a node of their own. The last one returned is the next one out.</summary>
public class Pool<T>
    where T : Component
{
    private readonly Stack<T> _idle = [];
    private readonly Container _container;
    private readonly NodeTemplate<T> _template;
    private readonly Node _group;
    private readonly int _maxIdle;

    /// <param name="maxIdle">An object returned while this many are idle is destroyed.</param>
    public Pool(
        Container container,
        NodeTemplate<T> template,
        string groupName,
        int initialSize = 0,
        int maxIdle = int.MaxValue
    )
    {
        (_container, _template, _maxIdle) = (container, template, maxIdle);
        _group = container.Instantiate(new NodeTemplate(() => new Node(groupName)));
        for (var i = 0; i < initialSize; i++)
            _idle.Push(Make());
    }

    public int IdleCount => _idle.Count;

    public T Spawn()
    {
        var item = _idle.TryPop(out var idle) ? idle : Make();
        item.Node.Active = true;
        return item;
    }

    public void Return(T item)
    {
        if (_idle.Contains(item))
            throw new InvalidOperationException($"{item} was returned twice.");

        item.Node.Active = false;
        if (_idle.Count >= _maxIdle || _group.IsDying)
        {
            item.Node.Destroy();
            return;
        }

        item.Node.SetParent(_group);
        _idle.Push(item);
    }

    private T Make() =>
        _container.Instantiate(
            new NodeTemplate<T>(() =>
            {
                var node = _template.Build();
                node.Active = false;
                return node;
            }),
            _group
        );
}
