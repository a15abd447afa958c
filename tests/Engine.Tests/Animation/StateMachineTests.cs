/*
 * Drives an Animator through a controller written in YAML and checks states, callbacks and the
 * resulting pose. The constructor attaches the controller and steps once, so each test begins in
 * Idle with "+idle" already noted. Tests then set parameters, step the engine and read the state,
 * the notes or the nodes.
 */
using Windage.Engine.Animation;

namespace Windage.Engine.Tests.Animation;

public sealed class StateMachineTests : AnimationTest
{
    private readonly Animator _animator;

    public StateMachineTests()
    {
        _animator = Animator.Of(Figure);
        _animator.Controller = Write<AnimatorController>(
            "test.controller.yaml",
            """
            parameters: { attack: trigger, hp: 3, lean: 1 }
            states:
              Idle:
                mix: { high: 1, low: -1 }
                by: lean
                callbacks: { TestStateNote: idle }
                exits: { to: Attack.0, when: attack }
              Attack.0: { clip: slide, speed: 2, callbacks: { TestStateNote: attack }, exits: Idle }
              Dead: { clip: low, callbacks: { TestStateNote: dead } }
            any: { to: Dead, when: hp < 1 }
            layers:
              Look: { weight: 0, states: { Turned: turned } }
            """
        );
        Step();
    }

    [Fact]
    public void Triggers_are_used_once_and_callbacks_come_in_order()
    {
        _animator.SetTrigger("attack");
        StepSeconds(0.4f);
        Assert.True(_animator.IsInState("Base.Attack.0"));
        // At speed 2 the one-second slide lasts 0.5 s, so it was still running at 0.4 s. Now it
        // has returned to Idle, and a trigger that was not used up would start a second attack in
        // the notes.
        StepSeconds(1);
        _animator.SetInteger("hp", 0);
        StepSeconds(1);

        Assert.Equal(["+idle", "-idle", "+attack", "-attack", "+idle", "-idle", "+dead"], Notes);
    }

    [Fact]
    public void Parameters_mix_clips_and_layers_add_by_weight()
    {
        _animator.SetFloat("lean", -0.5f);
        _animator.SetLayerWeight(_animator.GetLayerIndex("Look"), 0.5f);
        Step();

        // Halfway between 0 and low's -1. The Look layer at weight 0.5 gives half of turned's 90
        // degrees.
        Assert.Equal(-0.5f, A.LocalPosition.Y, 1e-3f);
        Assert.Equal(45, B.LocalEulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_state_can_be_entered_part_way_and_the_machine_starts_over_when_shown_again()
    {
        // With speed 0 the clip stays at the entry point, so X shows the 0.25 unchanged after five
        // steps.
        _animator.Speed = 0;
        Assert.False(_animator.Play("Base.Missing"));
        Assert.True(_animator.Play("Base.Attack.0", 0, 0.25f));
        Step(5);
        Assert.Equal(0.25f, A.LocalPosition.X, 1e-3f);

        Figure.SetActive(false);
        Figure.SetActive(true);
        Assert.True(_animator.IsInState("Idle"));
    }
}
