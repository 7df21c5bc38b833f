/*
 * Builds the animator controller for one passenger figure, with clips bound to that figure's own
 * nodes. Controller lists the states and the triggers that lead to them, and these find each other
 * by clip name. Clips are put together in layers: Faces, Stand, RaiseArms and Airborne each add
 * tracks to the clip they are given and return it. Both moods share most states, but the content
 * figure alone gets a cheer, and the worried one alone gets walking and flight.
 */
using Dodirov.Vedudarer.Game;
using static Dodirov.Content.BoardArt;
using Names = Dodirov.Vedudarer.Game.CharacterAnimations;

namespace Dodirov.Content;

/// <summary>How a passenger moves. Distances are pixels of the art, times are seconds.</summary>
internal sealed class PassengerClips(PassengerFigure figure)
{
    private const string Seated = "seated";
    private const string Standing = "standing";
    private const float FlightHeight = 34;
    private const float FlightScale = 1.15f;

    /// <summary>
    /// Used as a share, this single key means fully standing or fully airborne for the whole clip.
    /// </summary>
    private static readonly Keyframe[] Always = [(0, 1)];

    public AnimatorController Controller()
    {
        // Where a trigger has two rules, the guarded one stands first and the plain one is the
        // fallback. Sitting leads to the verdict when IsCorrect is anything but None, and
        // otherwise straight to the seated loop. Sulking asks whether the hips are active, because
        // Stand is what shows them. Fidgets name a from state, so they start only out of the
        // matching breathing loop.
        var controller = new AnimatorController { Blend = 0.08f }
            .State(Breathing(Seated))
            .State(Stand(Breathing(Standing), Always))
            .State(Fidget(Names.SitIdle), next: Seated)
            .State(Stand(Fidget(Names.Idle), Always), next: Standing)
            .State(Sulk("sulk_sit"), next: Seated)
            .State(Stand(Sulk("sulk_stay"), Always), next: Standing)
            .State(figure.IsContent ? Delight() : Doubt(), next: Seated)
            .State(Attention())
            .On(
                Names.Sitting,
                "verdict",
                when: animator => animator.GetInteger(Names.IsCorrect) != (int)SeatVerdict.None
            )
            .On(Names.Sitting, Seated)
            .On(Names.Active, Standing)
            .On(Names.SitIdle, Names.SitIdle, from: Seated)
            .On(Names.Idle, Names.Idle, from: Standing)
            .On(Names.Sulk, "sulk_stay", when: _ => figure.Hips.Active)
            .On(Names.Sulk, "sulk_sit")
            .On(Names.SelectSit, Names.SelectSit);

        // Only the content model is ever seen to cheer, and only the worried one on the move.
        return figure.IsContent
            ? controller.State(Cheer()).On(Names.Congrats, Names.Congrats)
            : WithJourneys(controller);
    }

    /// <summary>
    /// Unlike the fidgets and sulks, these states name no next state. Getting up and sitting down
    /// have a trigger name apart from their clip name, while running uses one name for both.
    /// </summary>
    private AnimatorController WithJourneys(AnimatorController controller)
    {
        controller
            .State(GetUp())
            .On(Names.GetUp, Names.GetUpAnimationName)
            .State(Run())
            .On(Names.Run, Names.Run)
            .State(SitDown())
            .On(Names.SitDown, Names.SitDownAnimationName);
        AddFlight(controller, Names.Shift, "balloon-shift");
        AddFlight(controller, Names.Swap, "balloon-swap");
        return controller;
    }

    /// <summary>
    /// Adds five states for one kind of flight: a floating loop, and a take-off and a landing that
    /// each come in a seated and a standing version.
    /// </summary>
    private void AddFlight(AnimatorController controller, FlightAnimations flight, string balloon)
    {
        controller.State(Floating(flight.IdleTrigger, balloon)).On(flight.IdleTrigger, flight.IdleTrigger);
        // The same code makes both stages: the start runs its share from 0 to 1, and the end runs
        // it from 1 to 0.
        foreach (var (stage, from, to) in new[] { (flight.Start, 0, 1), (flight.End, 1, 0) })
        {
            // From a seat, the legs come out within 0.2 s, before the lift is complete at 0.28 s;
            // on landing they fold away just as early. A passenger that already stands keeps its
            // legs out throughout, hence the constant share.
            controller
                .State(Stand(Lift(stage.SitClip, balloon, from, to), (0, from), (0.2f, to)))
                .State(Stand(Lift(stage.StayClip, balloon, from, to), Always))
                .On(stage.Trigger, stage.SitClip, when: animator => animator.GetBool(Names.IsSitting))
                .On(stage.Trigger, stage.StayClip);
        }
    }

    private AnimationClip Breathing(string name)
    {
        // One breath is the length of the loop, and it ends on the values it began with, so no
        // seam shows. The content head peaks at 1.5 s of 3, the worried one at 0.9 s of 1.8.
        var breath = figure.IsContent ? 3f : 1.8f;
        return new AnimationClip(name) { Loop = true }
            .MoveY(figure.Head, Pixels((0, 0), (breath / 2, 2.2f), (breath, 0)))
            .MoveY(figure.Token, Pixels((0, 0), (breath / 2, figure.IsContent ? 1 : -3), (breath, 0)));
    }

    /// <summary>The content one opens its eyes and nods to some tune; the worried one looks about for its seat.</summary>
    private AnimationClip Fidget(string name) =>
        figure.IsContent
            ? Faces(new AnimationClip(name), (0.1f, "glad"), (1.2f, "content"))
                .Rotate(figure.Head, (0, 0), (0.35f, 7), (0.9f, -7), (1.3f, 0))
            : Faces(new AnimationClip(name), (0, "blink"), (0.12f, "glance"), (1.15f, "blink"), (1.27f, "worried"))
                .Switch(
                    figure.Face,
                    "Flip",
                    () => figure.Face.Renderer().FlipX,
                    flip => figure.Face.Renderer().FlipX = flip,
                    (0.65f, true)
                )
                .MoveX(figure.Face, Pixels((0.1f, 0), (0.25f, 4), (0.55f, 4), (0.75f, -4), (1.1f, -4), (1.3f, 0)))
                .Rotate(figure.Head, (0.1f, 0), (0.25f, -4), (0.55f, -4), (0.75f, 4), (1.1f, 4), (1.3f, 0));

    /// <summary>
    /// The shaking dies away by 0.56 s, while the head starts to droop at 0.4 s and is back at 0.9
    /// s. All motion is then at rest for the breathing loop that follows.
    /// </summary>
    private AnimationClip Sulk(string name) =>
        Faces(new AnimationClip(name) { Length = 0.9f }, (0, "sulk"))
            .MoveX(figure.Face, Pixels((0, 0), (0.08f, -6), (0.2f, 6), (0.32f, -6), (0.44f, 5), (0.56f, 0)))
            .Rotate(figure.Body, (0, 0), (0.08f, 5), (0.2f, -5), (0.32f, 4), (0.44f, -3), (0.56f, 0))
            .MoveY(figure.Head, Pixels((0.4f, 0), (0.6f, -5), (0.9f, 0)));

    private AnimationClip Delight() =>
        RaiseArms(Faces(new AnimationClip("verdict"), (0, "cheer")), (0, 0), (0.14f, 1), (0.4f, 1), (0.6f, 0))
            .MoveY(figure.Body, Pixels((0, 0), (0.14f, 12, Ease.OutQuad), (0.3f, 0, Ease.InQuad)))
            .Scale(figure.Token, (0, 0), (0.2f, 1.7f, Ease.OutQuad), (0.45f, 1));

    /// <summary>
    /// Bears the same clip name as Delight. Only one of the two enters a controller, so the rule
    /// for sitting need not know the mood.
    /// </summary>
    private AnimationClip Doubt() =>
        Faces(new AnimationClip("verdict"), (0, "blink"), (0.35f, "worried"))
            .MoveY(figure.Head, Pixels((0, 0), (0.25f, -4), (0.5f, 0)))
            .Scale(figure.Token, (0, 0.5f), (0.2f, 1.4f), (0.5f, 1));

    /// <summary>For one who is picked on its own seat, or who is in the way of the one that is picked.</summary>
    private AnimationClip Attention() =>
        Faces(new AnimationClip(Names.SelectSit) { Loop = true }, (0, figure.IsContent ? "glad" : "amazed"))
            .Rotate(figure.Body, (0, 0), (0.2f, 3, Ease.OutSine), (0.6f, -3), (0.8f, 0, Ease.InSine));

    /// <summary>
    /// The arms never come down: their share swings between 0.8 and 1.1, which RaiseArms turns into
    /// 108 and 148.5 degrees. The squash at 0.45 s follows the landing at 0.4 s.
    /// </summary>
    private AnimationClip Cheer() =>
        RaiseArms(
                Faces(new AnimationClip(Names.Congrats) { Loop = true }, (0, "cheer")),
                (0, 0.8f),
                (0.22f, 1.1f),
                (0.5f, 0.8f)
            )
            .MoveY(figure.Body, Pixels((0, 0), (0.2f, 16, Ease.OutQuad), (0.4f, 0, Ease.InQuad)))
            .ScaleY(figure.Body, (0, 1), (0.12f, 1.06f), (0.38f, 1), (0.45f, 0.93f), (0.5f, 1));

    /// <summary>
    /// The dip to 0.9 at 0.04 s comes as the rise begins, and the stretch to 1.08 falls within it,
    /// so the figure seems to spring off the seat.
    /// </summary>
    private AnimationClip GetUp() =>
        Stand(Faces(new AnimationClip(Names.GetUpAnimationName), (0, "eager")), (0.03f, 0), (0.14f, 1, Ease.OutQuad))
            .InFront(figure.Root)
            .ScaleY(figure.Body, (0, 1), (0.04f, 0.9f), (0.1f, 1.08f), (0.14f, 1));

    private AnimationClip Run()
    {
        // The loop is two steps long, 0.26 s, so that each leg has its turn. The body hops once a
        // step but sways only once a loop.
        const float Step = 0.13f;
        var clip = Stand(Faces(new AnimationClip(Names.Run) { Loop = true }, (0, "eager")), Always)
            .InFront(figure.Root)
            .MoveY(
                figure.Body,
                Pixels(
                    (0, 0),
                    (Step / 2, 9, Ease.OutQuad),
                    (Step, 0, Ease.InQuad),
                    (Step * 1.5f, 9, Ease.OutQuad),
                    (Step * 2, 0, Ease.InQuad)
                )
            )
            .Rotate(figure.Body, (0, 4), (Step, -4), (Step * 2, 4));
        // Side gives the two halves opposite phases: the left leg goes 0, 10, 0 pixels while the
        // right goes 10, 0, 10. Both arms turn by 40 degrees the same way, the left from -42 to -2
        // and the right from 2 to 42, so one swings outwards as the other swings in. The results
        // are dropped, which relies on the calls changing the clip in place.
        foreach (var limbs in new[] { figure.Left, figure.Right })
        {
            clip.MoveY(
                    limbs.Leg,
                    Pixels((0, 5 + limbs.Side * 5), (Step, 5 - limbs.Side * 5), (Step * 2, 5 + limbs.Side * 5))
                )
                .Rotate(
                    limbs.Arm,
                    (0, limbs.Side * 22 - 20),
                    (Step, limbs.Side * 22 + 20),
                    (Step * 2, limbs.Side * 22 - 20)
                );
        }

        return clip;
    }

    /// <summary>
    /// The squash starts at 0.06 s, just before the figure is down at 0.1 s, and the body widens as
    /// it flattens.
    /// </summary>
    private AnimationClip SitDown() =>
        Stand(Faces(new AnimationClip(Names.SitDownAnimationName), (0, "eager")), (0, 1), (0.1f, 0, Ease.InQuad))
            .ScaleY(figure.Body, (0.06f, 1), (0.13f, 0.86f), (0.24f, 1))
            .ScaleX(figure.Body, (0.06f, 1), (0.13f, 1.08f), (0.24f, 1));

    /// <summary>A take-off (from 0 to 1) or a landing (from 1 to 0).</summary>
    private AnimationClip Lift(string name, string balloon, float from, float to) =>
        Airborne(new AnimationClip(name), balloon, (0, from), (0.28f, to));

    /// <summary>
    /// The hips hang inside the body, so their opposite turn is added to its own: at 0.15 s the
    /// body leans 6 degrees and the legs end up at -2. Both shares are constant because a take-off
    /// has already brought them to 1.
    /// </summary>
    private AnimationClip Floating(string name, string balloon) =>
        Stand(Airborne(new AnimationClip(name) { Loop = true }, balloon, Always), Always)
            .Rotate(figure.Body, (0, 0), (0.15f, 6, Ease.OutSine), (0.45f, -6), (0.6f, 0, Ease.InSine))
            .Rotate(figure.Hips, (0, 0), (0.15f, -8, Ease.OutSine), (0.45f, 8), (0.6f, 0, Ease.InSine));

    /// <summary>
    /// One share drives arms, balloon, height and size together. At 0.5 the body is 17 pixels up
    /// and scaled to 1.075; at 0 it is back at its normal size, thanks to the added 1. The height
    /// goes on Body while Stand moves Stance, so the two add up instead of competing for one track.
    /// The sprite is set each time because both kinds of flight use the same balloon node.
    /// </summary>
    private AnimationClip Airborne(AnimationClip clip, string balloon, params Keyframe[] share) =>
        RaiseArms(Faces(clip, (0, "amazed")), share)
            .Show(figure.Balloon)
            .Sprite(figure.Balloon.Renderer(), (0, Art($"passengers/{balloon}")))
            .Scale(figure.Balloon, share)
            .MoveY(figure.Body, Times(share, FlightHeight * Pixel))
            .Scale(figure.Body, Times(share, FlightScale - 1, plus: 1));

    /// <summary>Puts the figure on its feet, as far as the keys say: from 0 (seated) to 1.</summary>
    private AnimationClip Stand(AnimationClip clip, params Keyframe[] share) =>
        clip.Show(figure.Hips)
            .Show(figure.Shadow)
            .Scale(figure.Shadow, share)
            .MoveY(figure.Stance, Times(share, 14 * Pixel))
            .MoveY(figure.Hips, Times(share, -22 * Pixel));

    /// <summary>
    /// A share of 1 turns each arm 135 degrees outwards and shifts it 6 pixels out and up; the
    /// side's sign mirrors the left arm.
    /// </summary>
    private AnimationClip RaiseArms(AnimationClip clip, params Keyframe[] share)
    {
        foreach (var (side, arm, _, _) in new[] { figure.Left, figure.Right })
            clip.Rotate(arm, Times(share, side * 135))
                .MoveX(arm, Times(share, side * 6 * Pixel))
                .MoveY(arm, Times(share, 6 * Pixel));
        return clip;
    }

    private AnimationClip Faces(AnimationClip clip, params (float Time, string Face)[] faces) =>
        clip.Sprite(figure.Face.Renderer(), [.. faces.Select(key => (key.Time, Art($"passengers/face-{key.Face}")))]);

    /// <summary>
    /// For position tracks only: angles and scales are not in pixels and must not pass through
    /// here.
    /// </summary>
    private static Keyframe[] Pixels(params Keyframe[] keys) => Times(keys, Pixel);

    /// <summary>
    /// Times and easings stay as they are; only values change. The result is a new array of copied
    /// keys, so the shared Always is left untouched.
    /// </summary>
    private static Keyframe[] Times(Keyframe[] keys, float factor, float plus = 0) =>
        [.. keys.Select(key => key with { Value = key.Value * factor + plus })];
}
