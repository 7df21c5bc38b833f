/*
 * Checks easing, curves, tweens and sequences against values worked out by hand. Most tests start
 * a tween, move the TestEngine on by frames of a sixtieth of a second, and read what the setter or
 * node received. Kills, delays and stopped time are covered as well as plain runs.
 */
namespace Dodirov.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// Unset behaves as a quadratic ease-out: 1 - 0.5² = 0.75. The elastic and back cases expect
    /// values above 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.9844f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasesFollowTheStandardEquations(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.0002f);

    [Fact]
    public void ACurveEasesBetweenItsKeysAndHoldsItsEnds()
    {
        // A key's ease shapes the stretch that leads to it. At 3.5 the last stretch is half done,
        // InQuad gives 0.25, and 20 - 20 × 0.25 = 15.
        var curve = new Curve((1, 10), (3, 20, Ease.Linear), (4, 0, Ease.InQuad));
        Assert.Equal([10, 15, 20, 15, 0], new[] { 0, 2, 3, 3.5f, 9 }.Select(curve.Evaluate));
    }

    [Fact]
    public void ADelayedTweenStartsFromWhatItFindsAndEndsExactly()
    {
        using var engine = new TestEngine();
        var node = engine.Add(new Node());
        List<string> calls = [];
        var tween = node.TweenScale(0.3f, 1)
            .WithEase(Ease.Linear)
            .WithDelay(0.5f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"));

        engine.Step(20);
        // Changed during the delay, so the tween must read its start value when the delay ends. At
        // frame 60 it is halfway from 2.3 to 0.3, which is 1.3.
        node.LocalScale = new Vector2(2.3f);
        Assert.Empty(calls);
        engine.Step(40);
        Assert.Equal(1.3f, node.LocalScale.X, 0.001f);
        engine.Step(30);

        Assert.True(tween.Task.IsCompletedSuccessfully);
        // Compared without tolerance: the last step must set the target itself, not an
        // interpolated value near it.
        Assert.Equal(0.3f, node.LocalScale.X);
        Assert.Equal(["start", "complete"], calls);
    }

    [Fact]
    public void AnAnchoredTweenMovesAlongItsOwnAxisOnly()
    {
        using var engine = new TestEngine();
        var across = engine.Add(new RectNode { AnchoredPosition = new Vector2(10, 20) });
        var up = engine.Add(new RectNode { AnchoredPosition = new Vector2(10, 20) });
        across.TweenAnchoredX(30, 1).WithEase(Ease.Linear);
        up.TweenAnchoredY(60, 1).WithEase(Ease.Linear);

        engine.Step(30);
        // A tween that wrote back the whole position would undo this change to X.
        up.AnchoredPosition = up.AnchoredPosition with { X = -5 };
        engine.Step(30);

        Assert.Equal(new Vector2(30, 20), across.AnchoredPosition);
        Assert.Equal(new Vector2(-5, 60), up.AnchoredPosition);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("target")]
    [InlineData("token")]
    [InlineData("destruction")]
    public void AKilledTweenStaysWhereItIsAndItsAwaitEndsQuietly(string way)
    {
        using var engine = new TestEngine();
        using var cancellation = new CancellationTokenSource();
        var node = engine.Add(new Node());
        var tween = node.TweenScale(2, 1).KillOn(cancellation.Token).OnComplete(() => Assert.Fail("Completed"));
        engine.Step(10);
        var reached = node.LocalScale;

        // Whichever way the tween is killed, its task must complete without cancellation or error,
        // and OnComplete must not run.
        Action kill = way switch
        {
            "handle" => tween.Kill,
            "target" => () => Tween.KillAll(node),
            "token" => cancellation.Cancel,
            _ => node.DestroyNow,
        };
        kill();
        engine.Step();

        Assert.True(tween.Task.IsCompletedSuccessfully);
        // Long enough for the tween to have finished had it still been running.
        engine.Advance(1);
        Assert.Equal(reached, node.LocalScale);
    }

    [Fact]
    public void ASequenceRunsInOrderAndCanBeKilledFromInside()
    {
        using var engine = new TestEngine();
        var (value, seen) = (0f, -1f);
        var sequence = Tween.Sequence();
        // Would carry the value on to 9, so ending at 3 shows that the kill also stops steps still
        // waiting.
        var last = Tween.To(() => value, 9, 1, next => value = next);
        sequence
            .Then(Tween.To(0, 1, 0.5f, next => value = next))
            .Then(() => seen = value)
            .Then(Tween.To(() => value, 3, 0.5f, next => value = next))
            .Then(sequence.Kill)
            .Then(last);

        engine.Step(61);

        Assert.Equal((1, 3), (seen, value));
        Assert.False(sequence.IsActive || last.IsActive);
    }

    [Fact]
    public void WhileTimeStandsOnlyUnscaledAndInstantTweensEndAndAFailingOneIsDropped()
    {
        using var engine = new TestEngine();
        Clock.TimeScale = 0;
        var (scaled, unscaled, instant) = (0, 0, 0);
        Tween.To(0, 1, 1, _ => throw new InvalidOperationException("Broken setter"));
        Tween.Count(0, 5, 0.1f, value => scaled = value);
        // The largest int has no exact float, so a count that ended on a rounded float would miss
        // it.
        Tween.Count(0, int.MaxValue, 0.1f, value => unscaled = value).Unscaled();
        Tween.Count(0, 5, 0, value => instant = value);
        // Even a tween of no length sets nothing until the engine moves on.
        Assert.Equal(0, instant);

        engine.Advance(0.2);

        Assert.Equal((0, int.MaxValue, 5), (scaled, unscaled, instant));
        // One error in all shows that the failing tween was not called again.
        Assert.Equal(1, engine.ExpectError("Broken setter"));
    }
}
