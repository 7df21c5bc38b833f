namespace Dodirov.Vedudarer.Game;

/// <summary>Gives a passenger its head and its skin. They follow from its own seat, so they never change during a level.</summary>
public sealed class CharacterAppearance : Component
{
    public required IReadOnlyList<Person> People { get; init; }

    public required IReadOnlyList<SpriteRenderer> Heads { get; init; }

    public required IReadOnlyList<SpriteRenderer> Hands { get; init; }

    public void Choose(Vector2Int seat)
    {
        // With these strides no two neighbours look alike.
        var person = People[Math.Abs(seat.X * 5 + seat.Y * 3) % People.Count];
        foreach (var head in Heads)
            head.Sprite = person.Head;
        foreach (var hand in Hands)
            hand.Color = person.Skin;
    }

    public readonly record struct Person(Sprite Head, Color Skin);
}
