/*
 * Checks the Animator's states, transitions, events and timing on a small character. Character
 * builds a template with three clips and four states and returns an instantiated copy, with its
 * arm and flash, for a test to drive. A test then sets bools or triggers or calls Play, advances
 * the EngineScope in ticks of 0.05 seconds, and reads the current state, the node poses or what
 * the two recording components noted.
 */
namespace Diorama.Tests.Animation;

public class AnimatorTests
{
    const double Tick = 0.05;

    /// <summary>A small character: a body that bobs while running, swings an arm to attack, and flashes.</summary>
    static (Animator Animator, Node Arm, Flash Flash) Character()
    {
        var root = Node.Template("hero");
        var body = new Node("Body");
        body.SetParent(root);
        var arm = new Node("Arm");
        arm.SetParent(body);
        var flash = body.AddComponent<Flash>();
        root.AddComponent<Cues>();

        // Idle is given its length of 1 second. Run and Attack are not, so theirs come from the
        // last key: 1 and 0.4 seconds.
        var idle = new AnimationClip("Idle", 1f, loop: true).Scale("Body", (0f, Vector3.One), (1f, Vector3.One));
        var run = new AnimationClip("Run", loop: true)
            .Position("Body", (0f, Vector3.Zero), (0.5f, Vector3.UnitY), (1f, Vector3.Zero))
            .Event(0.5f, "step");
        var attack = new AnimationClip("Attack")
            .Euler("Body/Arm", (0f, Vector3.Zero), (0.4f, new Vector3(90, 0, 0)))
            .Float("Body", "Flash", (0f, 0f), (0.2f, 1f), (0.4f, 0f))
            .Event(0.2f, "hit");
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", idle);
        animator.AddState("Run", run);
        animator.AddState("Attack", attack);
        // Death reuses the attack clip at half speed, so it lasts 0.4 / 0.5 = 0.8 seconds, and the
        // list of clips still has three entries.
        animator.AddState("Death", attack, speed: 0.5f);
        // The empty source name lets the trigger start Attack from whichever state is playing, as
        // when it interrupts Run below.
        animator.AddTransition("", "Attack").When("attack");
        animator.AddTransition("Attack", "Idle").After(1f);
        animator.AddTransition("Idle", "Run").When("moving");
        animator.AddTransition("Run", "Idle").When("moving", false);

        var copy = EngineObject.Instantiate(animator);
        // The arm and flash are looked up in the copy; the ones built above belong to the template
        // and would not move with the returned animator.
        return (copy, copy.Node.Find("Body/Arm")!, copy.Node.Find("Body")!.GetComponent<Flash>()!);
    }

    [Fact]
    public void A_played_state_knows_its_length_at_once_and_counts_play_throughs_past_one()
    {
        using var engine = new EngineScope();
        var (animator, arm, _) = Character();
        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(["Idle", "Run", "Attack"], animator.Clips.Select(c => c.Name));

        animator.Play("Death");
        Assert.Equal(new AnimatorStateInfo("Death", 0.8f, 0f, false), animator.CurrentState);
        engine.Seconds(1.2, Tick);
        // 1.2 seconds of a 0.8 second state is 1.5 play-throughs. The clip does not loop, so the
        // arm holds its last key at 90 degrees while the time runs on.
        Assert.Equal(1.5f, animator.CurrentState.NormalizedTime, 3);
        Assert.Equal(90f, arm.LocalEulerAngles.X, 2);

        // Set before playing Run, because the transition back to Idle fires while this bool is
        // off.
        animator.SetBool("moving", true);
        animator.Play("Run", 0.25f);
        // Starting at a quarter of the clip is halfway to the key at 0.5 seconds, so the body is
        // already at height 0.5 before a frame runs.
        Assert.Equal(0.5f, animator.Node.Find("Body")!.LocalPosition.Y, 3);
        engine.Seconds(1.0, Tick);
        // A looping clip's time keeps counting while its pose wraps round.
        Assert.Equal(1.25f, animator.CurrentState.NormalizedTime, 3);
        Assert.Equal(0.5f, animator.Node.Find("Body")!.LocalPosition.Y, 3);
    }

    [Fact]
    public void Triggers_are_used_up_by_their_transition_and_bools_hold()
    {
        using var engine = new EngineScope();
        var (animator, _, flash) = Character();
        animator.SetBool("moving", true);
        engine.Frames(1, Tick);
        Assert.Equal("Run", animator.CurrentState.Name);

        animator.SetTrigger("attack");
        engine.Frames(1, Tick);
        Assert.Equal("Attack", animator.CurrentState.Name);
        Assert.False(animator.GetBool("attack"));
        // Exactly 1 at the flash's peak of 0.2 seconds shows that the frame which took the
        // transition did not also advance the new state.
        engine.Seconds(0.2, Tick);
        Assert.Equal(1f, flash.Values["Flash"], 3);

        // After one play-through it goes back to idle, and stays while the bool is off.
        animator.SetBool("moving", false);
        // This brings Attack to 0.35 of its 0.4 seconds, still short of the one play-through its
        // exit needs.
        engine.Seconds(0.15, Tick);
        Assert.Equal("Attack", animator.CurrentState.Name);
        engine.Seconds(0.5, Tick);
        Assert.Equal("Idle", animator.CurrentState.Name);
        animator.SetBool("moving", true);
        engine.Frames(1, Tick);
        Assert.Equal("Run", animator.CurrentState.Name);
    }

    [Fact]
    public void Events_come_once_per_play_through_and_unscaled_animators_run_at_time_scale_zero()
    {
        using var engine = new EngineScope();
        var (animator, _, _) = Character();
        var (frozen, _, _) = Character();
        var cues = animator.GetComponent<Cues>()!;
        animator.UnscaledTime = true;
        animator.SetBool("moving", true);
        frozen.SetBool("moving", true);
        animator.Play("Run");
        frozen.Play("Run");
        Time.TimeScale = 0;
        // Steps fall at 0.5, 1.5 and 2.5 seconds, so 2.6 seconds of unscaled time give three,
        // while the scaled animator stays at 0.
        engine.Seconds(2.6, Tick);
        Assert.Equal(["step", "step", "step"], cues.Heard);
        Assert.Equal(0f, frozen.CurrentState.NormalizedTime);

        // Left on, this would send the animator from Idle back to Run after the attack, and the
        // remaining time would be enough for a fourth step.
        animator.SetBool("moving", false);
        animator.Play("Attack");
        engine.Seconds(1.0, Tick);
        Assert.Equal(["step", "step", "step", "hit"], cues.Heard);
    }

    [Fact]
    public void Reactivation_plays_the_default_state_again_as_a_pooled_model_needs()
    {
        using var engine = new EngineScope();
        var (animator, _, _) = Character();
        animator.Play("Attack");
        engine.Seconds(0.1, Tick);
        // Attack is still playing here, so returning to Idle at time 0 comes from switching the
        // node off and on, not from the exit transition.
        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);
    }

    /// <summary>
    /// Keeps the last value received for each name. It sits on Body because the clip's float track
    /// targets that node.
    /// </summary>
    public class Flash : Component, IAnimatedFloat
    {
        public Dictionary<string, float> Values = [];

        public void SetAnimatedFloat(string name, float value) => Values[name] = value;
    }

    /// <summary>
    /// Notes clip events in the order they arrive. It sits on the root beside the Animator, whose
    /// events it is there to hear.
    /// </summary>
    public class Cues : Script, IAnimationEventListener
    {
        public List<string> Heard = [];

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }
}
