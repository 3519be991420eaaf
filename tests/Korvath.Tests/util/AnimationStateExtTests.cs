/*
 * Exercises the animator's playback and the helpers that ask about its parameters and state tags.
 * The constructor writes a scene with one animated node, starts the host and runs a frame, so
 * tests begin with the idle state already playing. That state has tag "rest" and length 0.5;
 * "wave" has tag "greet" and length 1. Frame counts in the tests are chosen against those lengths.
 */
using Stage;

namespace Korvath.Tests.Util;

public sealed class AnimationStateExtTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();
    readonly Animator m_animator;

    public AnimationStateExtTests()
    {
        m_stage.Scenes("Menu");
        m_stage.Write("scenes/Menu.json", """
            { "nodes": [ { "name": "Hero", "components": [ { "type": "Animator",
                "Parameters": [ { "Name": "speed", "Type": "Float" }, { "Name": "jump", "Type": "Trigger" } ],
                "States": [ { "Name": "idle", "Tag": "rest", "Length": 0.5 }, { "Name": "wave", "Tag": "greet", "Length": 1 } ] } ] } ] }
            """);
        m_stage.Host.Start();
        // The node exists only after the host has started and loaded the scene, so the lookup has
        // to follow Start.
        m_animator = m_stage.Host.Find("/Hero")!.GetBehaviour<Animator>()!;
        m_stage.Host.Step();
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The name is compared with case, so "Speed" does not match "speed", and a right name with the
    /// wrong type is refused as well.
    /// </summary>
    [Theory]
    [InlineData("speed", AnimatorParameterType.Float, true)]
    [InlineData("speed", AnimatorParameterType.Int, false)]
    [InlineData("jump", AnimatorParameterType.Trigger, true)]
    [InlineData("Speed", AnimatorParameterType.Float, false)]
    public void A_parameter_counts_only_with_its_exact_name_and_type(string name, AnimatorParameterType type, bool expected) =>
        Assert.Equal(expected, m_animator.HasParameterOfType(name, type));

    [Fact]
    public void The_entry_state_plays_and_finishes_once_it_has_played_through()
    {
        Assert.True(m_animator.IsPlayingTag("rest"));
        Assert.False(m_animator.HasFinishedPlayingAnim("rest"));

        // At 60 frames a second, 30 frames cover the state's length of 0.5.
        m_stage.Host.RunFrames(30);

        Assert.True(m_animator.HasFinishedPlayingAnim("rest"));
        // Asking for the tag of a state that is not current gives false, whatever the current
        // state has done.
        Assert.False(m_animator.HasFinishedPlayingAnim("greet"));
    }

    [Fact]
    public void A_state_is_not_finished_while_a_cross_fade_is_under_way()
    {
        m_stage.Host.RunFrames(30);

        m_animator.CrossFade("wave", 0.25f);
        // The idle state has played through by now, but a running transition alone makes the
        // answer false.
        Assert.False(m_animator.HasFinishedPlayingAnim("rest"));
        // The state being left remains the current one until the fade is over.
        Assert.True(m_animator.IsPlayingTag("rest"));
        // At 60 frames a second a fade of 0.25 takes 15 frames, so 16 bring it to its end.
        m_stage.Host.RunFrames(16);

        Assert.True(m_animator.IsPlayingTag("greet"));
        Assert.False(m_animator.IsInTransition);
        Assert.False(m_animator.HasFinishedPlayingAnim("greet"));
        // Together with the 16 frames of the fade this makes 61, just over the length of 1. The 45
        // alone would be too few, so the new state's time must already run during the fade.
        m_stage.Host.RunFrames(45);
        Assert.True(m_animator.HasFinishedPlayingAnim("greet"));
    }

    [Fact]
    public void Play_enters_a_state_from_its_start_and_an_unknown_state_is_misuse()
    {
        m_animator.Play("wave");

        // No frame has run since Play, so the change of state must be immediate.
        Assert.Equal(0f, m_animator.CurrentState.NormalizedTime);
        Assert.True(m_animator.CurrentState.IsName("wave"));
        Assert.Throws<InvalidOperationException>(() => m_animator.Play("run"));
    }

    [Fact]
    public void Parameters_hold_values_of_their_own_type()
    {
        m_animator.SetFloat("speed", 2.5f);
        m_animator.SetTrigger("jump");

        Assert.Equal(2.5f, m_animator.GetFloat("speed"));
        // The parameter exists but is a Float; setting it as a Bool throws and does not convert.
        Assert.Throws<InvalidOperationException>(() => m_animator.SetBool("speed", true));
    }
}
