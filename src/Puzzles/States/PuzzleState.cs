using System.Collections;
using System.Runtime.Serialization;
using Dodirov.Utilities;
using Newtonsoft.Json;

namespace Dodirov.Puzzles;

/// <summary>One complete board. Once a step has handed a state on, nobody changes it.</summary>
[Serializable]
public abstract class PuzzleState<TState, TCell> : IReadOnlyRegularGrid<TCell>, ISerializable
    where TState : PuzzleState<TState, TCell>
{
    protected PuzzleState(int columns, int rows, TCell defaultValue) =>
        Cells = new RegularGrid<TCell>(columns, rows, defaultValue);

    /// <summary>Reads what can be read; ask <see cref="IsValid"/> before using the result.</summary>
    protected PuzzleState(SerializationInfo info, StreamingContext context)
    {
        foreach (var (name, storage) in PuzzleStateUtils.GetProperties(GetType()))
        {
            try
            {
                storage.SetValue(this, info.GetValue(name, storage.FieldType));
            }
            catch (Exception error) when (IsUnreadableEntry(error))
            {
                // A damaged undo record must not cost the player the rest of the profile.
            }
        }
    }

    public RegularGrid<TCell> Cells { get; set; } = null!;

    public int Columns => Cells.Columns;
    public int Rows => Cells.Rows;

    public TCell this[int x, int y] => Cells[x, y];
    public TCell this[Vector2Int coord] => Cells[coord];

    /// <summary>False for a state that was read from a record without usable cells.</summary>
    public bool IsValid() => Cells is not null;

    /// <summary>Makes an unfilled state of the same kind and size.</summary>
    public abstract TState Create();

    public virtual void CopyTo(TState output) => output.Cells = new RegularGrid<TCell>(Cells);

    public TState Clone()
    {
        var clone = Create();
        CopyTo(clone);
        return clone;
    }

    public IEnumerator<TCell> GetEnumerator() => Cells.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        foreach (var (name, storage) in PuzzleStateUtils.GetProperties(GetType()))
            info.AddValue(name, storage.GetValue(this));
    }

    private static bool IsUnreadableEntry(Exception error) =>
        error
            is SerializationException
                or JsonException
                or InvalidCastException
                or FormatException
                or OverflowException
                or ArgumentException;
}
