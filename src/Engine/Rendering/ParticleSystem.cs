using System.Runtime.InteropServices;

namespace Dodirov.Engine;

/// <summary>
/// Throws short-lived sprites about in its node's space. Under a canvas it is drawn among the graphics, in the canvas's units.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = [];

    /// <summary>Apart from the game's own source, so that an ornament can't change a seeded game.</summary>
    private static readonly RunLocal<Random> Chance = new(() =>
        new Random(Application.Facts.RandomSeed ?? Random.Shared.Next())
    );

    private float _elapsed;
    private float _owed;
    private bool _isEmitting;

    /// <summary>Raised when emission is over and the last particle has gone.</summary>
    public event Action? Stopped;

    /// <summary>Each particle takes one of them.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>Each particle takes one of them.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many particles start at once.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds; without end unless set.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The size of the box around the node in which particles start.</summary>
    public Vector2 Area { get; set; }

    public FloatRange Lifetime { get; init; } = 1;

    /// <summary>The length of a particle's longer side.</summary>
    public FloatRange StartSize { get; set; } = 1;

    public FloatRange Speed { get; init; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public FloatRange Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>How fast the air slows a particle: its speed falls by a factor of e this many times a second.</summary>
    public float Drag { get; init; }

    public FloatRange StartRotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Turns a second about the particle's own level axis, as a falling scrap of paper makes.</summary>
    public FloatRange Flutter { get; init; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; init; } = 0.3f;

    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    internal override bool JoinsCanvas => true;

    /// <summary>Starts the emission over. Particles that are under way go on.</summary>
    public void Play()
    {
        (IsPlaying, _isEmitting, _elapsed, _owed) = (true, Rate > 0, 0, 0);
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Ends the emission. Particles that are under way go on.</summary>
    public void Stop() => _isEmitting = false;

    protected override void OnEnabled() => Play();

    protected override void OnDisabled()
    {
        (IsPlaying, _isEmitting) = (false, false);
        _particles.Clear();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        Move(Clock.DeltaTime);
        if (_isEmitting)
            EmitFor(Clock.DeltaTime);

        IsPlaying = _isEmitting || Count > 0;
        if (!IsPlaying)
            Stopped?.Invoke();
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var alpha = Ramp(1 - life, FadeOut);
            var turnedOver = MathF.Cos(particle.Flutter * particle.Age * MathF.Tau);
            var placement =
                Matrix3x2.CreateScale(1, turnedOver)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation + particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(particle.Position);
            var color = Color * particle.Color * Color.White.WithAlpha(alpha);
            painter.DrawSprite(particle.Sprite, particle.Sprite.AreaAroundPivot(particle.Size), color, placement);
        }
    }

    private static float Ramp(float at, float length) => at >= length ? 1 : at / length;

    private static float Pick(FloatRange range) => Maths.Lerp(range.Min, range.Max, Chance.Value.NextSingle());

    private static T Pick<T>(IReadOnlyList<T> choices) => choices[Chance.Value.Next(choices.Count)];

    private void Move(float seconds)
    {
        var kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void EmitFor(float seconds)
    {
        for (_owed += Rate * MathF.Min(seconds, Duration - _elapsed); _owed >= 1; _owed--)
            Emit();
        _elapsed += seconds;
        _isEmitting = _elapsed < Duration;
    }

    private void Emit()
    {
        var sprite = Pick(Sprites);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        _particles.Add(
            new Particle
            {
                Sprite = sprite,
                Color = Pick(Colors),
                Size = sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y) * Pick(StartSize),
                Lifetime = Pick(Lifetime),
                Rotation = Pick(StartRotation),
                Spin = Pick(Spin),
                Flutter = Pick(Flutter),
                Position = Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
            }
        );
    }

    private record struct Particle(
        Sprite Sprite,
        Color Color,
        Vector2 Size,
        float Lifetime,
        float Rotation,
        float Spin,
        float Flutter,
        Vector2 Position,
        Vector2 Velocity,
        float Age
    );
}
