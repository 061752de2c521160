/*
 * Checks the animator as a small state machine with a store of typed parameters. A trigger named
 * after a state switches to it and is used up, while one without a state stays set until it is
 * reset. Parameters can be reached by name or by hashed id, and setting them does not move the
 * state here.
 */
namespace CampKeeper.Engine.Tests.Animation;

public class AnimatorTests
{
    static Animator NewAnimator(EngineFixture engine)
    {
        var animator = engine.Scene.Create("character").AddComponent<Animator>();
        // The animator starts in the first state listed, which the tests rely on.
        animator.Controller = new AnimatorController("Idle", "Run", "Death");
        return animator;
    }

    [Fact]
    public void Trigger_of_a_state_moves_there_at_once_and_restarts_its_time()
    {
        using var engine = new EngineFixture();
        var animator = NewAnimator(engine);
        Assert.Equal("Idle", animator.GetCurrentStateName());

        // Half a second passes in Idle first, so a StateTime of zero after the trigger proves a
        // restart.
        engine.Step(30, 1f / 60f);
        animator.SetTrigger("Run");
        // No step comes in between, so the switch must happen inside SetTrigger.
        Assert.True(animator.IsInState("Run"));
        Assert.False(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.StateTime);
        Assert.False(animator.IsTriggerSet("Run"));

        animator.Speed = 2f;
        engine.Step(30, 1f / 60f);
        // 30 steps of 1/60 s make 0.5 s, which a Speed of 2 doubles to 1.
        Assert.Equal(1f, animator.StateTime, 3);
    }

    [Fact]
    public void Trigger_without_a_state_changes_nothing_and_waits_until_reset()
    {
        using var engine = new EngineFixture();
        var animator = NewAnimator(engine);
        animator.SetTrigger("Run");
        engine.Step(10, 1f / 60f);

        animator.SetTrigger("Attack");
        engine.Step();
        Assert.Equal("Run", animator.GetCurrentStateName());
        Assert.True(animator.IsTriggerSet("Attack"));

        // The trigger was set by name and is cleared by id, so both must lead to the same entry.
        animator.ResetTrigger(Animator.StringToHash("Attack"));
        Assert.False(animator.IsTriggerSet("Attack"));
    }

    [Fact]
    public void Parameters_round_trip_by_name_and_by_id()
    {
        using var engine = new EngineFixture();
        var animator = NewAnimator(engine);
        // Parameters that were never set read as false or zero instead of throwing.
        Assert.False(animator.GetBool("IsOpened"));
        Assert.Equal(0, animator.GetInteger("AttackAnimationID"));
        Assert.Equal(0f, animator.GetFloat("speed"));

        animator.SetBool(Animator.StringToHash("IsOpened"), true);
        animator.SetInteger("AttackAnimationID", 1);
        animator.SetFloat("speed", 4.5f);

        Assert.True(animator.GetBool("IsOpened"));
        Assert.Equal(1, animator.GetInteger(Animator.StringToHash("AttackAnimationID")));
        Assert.Equal(4.5f, animator.GetFloat("speed"));
        // kinds are kept apart: the same name as another kind reads that kind's default
        Assert.Equal(0f, animator.GetFloat("IsOpened"));
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }
}
