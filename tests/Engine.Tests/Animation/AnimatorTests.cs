/*
 * Checks how an Animator moves between states and poses nodes, using a chest whose lid hops or
 * opens. AddChest builds the controller and puts the nodes in the engine, so each test calls it
 * before touching parameters. xUnit makes a new instance per case, which keeps the node fields
 * fresh.
 */
namespace Dodirov.Engine.Tests;

public class AnimatorTests
{
    private readonly Node _lid = new("Lid") { LocalPosition = new Vector3(0, 5, 0) };
    private readonly Node _sparkle = new("Sparkle") { Active = false };
    private readonly Node _chest = new("Chest");

    [Fact]
    public void ATriggerPlaysAClipOverTheRestPoseAndTheNextStateGivesItBack()
    {
        using var engine = new TestEngine();
        var animator = AddChest(engine);
        animator.SetTrigger("hop");
        // Thirty frames are half a second: the linear clip reaches 5, added to the lid's rest
        // height of 5.
        engine.Step(30);
        Assert.Equal(10, _lid.LocalPosition.Y, 0.01f);
        Assert.True(_sparkle.Active);

        // Frame 61 is just past the clip's one second, so the next state has restored the rest
        // pose.
        engine.Step(31);
        Assert.Equal(("closed", 5, false), (animator.CurrentState, _lid.LocalPosition.Y, _sparkle.Active));
        Assert.Equal((1, 0), (animator.ClipLength("hopping"), animator.ClipLength("absent")));
    }

    [Fact]
    public void AZeroStepTakesTheTransitionThatTheParametersChoose()
    {
        using var engine = new TestEngine();
        var animator = AddChest(engine);
        animator.SetTrigger("hop");
        animator.ResetTrigger("hop");
        animator.Step(0);
        Assert.Equal("closed", animator.CurrentState);

        // Both "hop" rules now match, and the one declared first wins. Without a key its condition
        // fails and "hopping" is taken, as in the test above.
        animator.SetInteger("keys", 1);
        animator.SetTrigger("hop");
        animator.Step(0);
        Assert.Equal(("open", 90), (animator.CurrentState, _lid.LocalRotation));

        animator.SetBool("shut", true);
        // The blend lasts one second, so half of it turns the lid from 90 to 45.
        engine.Step(30);
        Assert.Equal(45, _lid.LocalRotation, 0.1f);
        engine.Step(31);
        Assert.Equal(0, _lid.LocalRotation);
    }

    [Theory]
    [InlineData(true, "open", 90)]
    [InlineData(false, "closed", 0)]
    public void StateOutlivesInactivityOnlyOnRequest(bool keeps, string state, float rotation)
    {
        using var engine = new TestEngine();
        var animator = AddChest(engine);
        animator.KeepsStateWhileInactive = keeps;
        animator.Play("open");

        // No frame runs after the toggle, so state and pose must be right as soon as the node is
        // active again.
        _chest.Active = false;
        _chest.Active = true;

        Assert.Equal((state, rotation), (animator.CurrentState, _lid.LocalRotation));
    }

    private Animator AddChest(TestEngine engine)
    {
        var hopping = new AnimationClip("hopping").MoveY(_lid, (0, 0), (1, 10, Ease.Linear)).Show(_sparkle);
        var controller = new AnimatorController()
            .State("closed")
            .State(hopping, next: "closed")
            .State(new AnimationClip("open").Rotate(_lid, (0, 90)))
            .On("hop", "open", when: animator => animator.GetInteger("keys") > 0)
            .On("hop", "hopping")
            .When(animator => animator.GetBool("shut"), "closed", blend: 1);
        engine.Add(_chest.Add(_lid, _sparkle).With(new Animator { Controller = controller }.As(out var made)));
        return made;
    }
}
