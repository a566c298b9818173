/*
 * Drives tweens and sequences through engine time and checks values, callbacks and lifetimes at
 * chosen moments. Each test that needs time opens an EngineScope, starts its tweens and advances
 * with Seconds or Frames in steps of Tick. Callbacks write to a journal or a counter, so their
 * order and number can be compared as well. The easing curves are also checked directly, without
 * an engine. The class under test is written Diorama.Tweens because the plain name would mean this
 * namespace.
 */
namespace Diorama.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Steps of 0.05 land on or close to the moments the tests ask about, such as 0.4 and 1.5
    /// seconds.
    /// </summary>
    const double Tick = 0.05;

    /// <summary>
    /// The list is read from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_on_the_end_value(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Close to either end the curve must be near its end value, which catches an ease that is
        // exact only because 0 and 1 are handled apart.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);

        using var engine = new EngineScope();
        var value = 3f;
        Diorama.Tweens.To(() => value, v => value = v, 8f, 0.3f).SetEase(ease);
        engine.Seconds(0.35, Tick);
        // The run is a little longer than the tween, and the value must be exactly 8 with no
        // rounding left over.
        Assert.Equal(8f, value);
    }

    [Theory]
    [InlineData(Ease.OutBack, 0.7f, 1.05f, 1.2f)]
    [InlineData(Ease.InBack, 0.3f, -0.2f, -0.05f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.12f, 0.13f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.87f, 0.88f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.76f, 0.77f)]
    public void Eases_bend_as_their_names_say(Ease ease, float t, float low, float high) =>
        Assert.InRange(Easing.Evaluate(ease, t), low, high);

    [Fact]
    public void A_sequence_places_appends_joins_inserts_intervals_and_callbacks_on_one_timeline()
    {
        using var engine = new EngineScope();
        var journal = new List<string>();
        float a = 0, b = 0, c = 0;
        // On the timeline, a runs from 0 to 1, b joins it from 0 to 0.5, c is inserted from 0.25
        // to 0.5, and the interval ends at 1.5, where the callback stands. The insert doesn't move
        // what was appended, so the duration is 1.5.
        var sequence = Diorama.Tweens.Sequence()
            .Append(Diorama.Tweens.Value(0f, 1f, 1f, v => a = v).SetEase(Ease.Linear).OnComplete(() => journal.Add($"a@{Time.ScaledTime:0.00}")))
            .Join(Diorama.Tweens.Value(0f, 1f, 0.5f, v => b = v).SetEase(Ease.Linear).OnComplete(() => journal.Add($"b@{Time.ScaledTime:0.00}")))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add($"call@{Time.ScaledTime:0.00}"))
            .Insert(0.25f, Diorama.Tweens.Value(0f, 1f, 0.25f, v => c = v).SetEase(Ease.Linear))
            .OnComplete(() => journal.Add("done"));
        Assert.Equal(1.5f, sequence.Duration);

        engine.Seconds(0.4, Tick);
        Assert.Equal(0.4f, a, 3);
        Assert.Equal(0.8f, b, 3);
        // At 0.4 seconds c has run for 0.15 of its 0.25, which is 0.6.
        Assert.Equal(0.6f, c, 3);

        engine.Seconds(0.7, Tick);
        Assert.Equal(1f, a);
        Assert.Equal(["b@0.50", "a@1.00"], journal);

        engine.Seconds(0.4, Tick);
        // The callback at the very end comes before the sequence's own completion.
        Assert.Equal(["b@0.50", "a@1.00", "call@1.50", "done"], journal);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Kill_stops_silently_and_complete_jumps_to_the_end_running_what_is_owed()
    {
        using var engine = new EngineScope();
        var journal = new List<string>();
        var killedValue = 0f;
        var killed = Diorama.Tweens.Value(0f, 10f, 1f, v => killedValue = v).OnComplete(() => journal.Add("killed completed"));
        var node = new Node("icon");
        var sequence = Diorama.Tweens.Sequence()
            .Append(Diorama.Tweens.LocalMove(node, new Vector3(4, 0, 0), 1f))
            .AppendCallback(() => journal.Add("shown"))
            .Append(Diorama.Tweens.Scale(node, 0.5f, 1f))
            .OnComplete(() => journal.Add("sequence completed"));
        engine.Seconds(0.5, Tick);
        // The value is kept so that the later check can show that the killed tween didn't move
        // again.
        var midway = killedValue;
        Assert.InRange(midway, 1f, 9f);

        killed.Kill();
        // At this point the first move is half done and the scale hasn't begun. Completing must
        // finish both and run the callback between them, before the completion callback.
        sequence.Complete();
        engine.Seconds(0.5, Tick);
        Assert.Equal(midway, killedValue);
        Assert.False(killed.IsActive);
        Assert.Equal(["shown", "sequence completed"], journal);
        Assert.Equal(new Vector3(4, 0, 0), node.LocalPosition);
        Assert.Equal(new Vector3(0.5f), node.LocalScale);

        // Completing or killing again changes nothing.
        sequence.Complete();
        // The tween is already dead, so even asking for completion must not run its callback, and
        // the journal keeps its two entries.
        killed.Kill(complete: true);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_on_inactive_targets()
    {
        using var engine = new EngineScope();
        var node = new Node("popup");
        node.SetActive(false);
        var scaled = 0f;
        // This one runs on scaled time as a control: it must stay at 0 while the unscaled ones
        // finish.
        Diorama.Tweens.Value(0f, 1f, 0.5f, v => scaled = v);
        var real = Diorama.Tweens.Scale(node, 2f, 0.5f).SetUnscaled();
        var called = false;
        Diorama.Tweens.Delay(0.3f, () => called = true).SetUnscaled();
        Time.TimeScale = 0;
        engine.Seconds(0.6, Tick);
        Assert.Equal(0f, scaled);
        Assert.True(real.IsComplete);
        Assert.True(called);
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tweens_and_a_throwing_one_is_logged()
    {
        using var engine = new EngineScope();
        engine.ExpectError("broken");
        var node = new Node("gone");
        var move = Diorama.Tweens.LocalMove(node, Vector3.One, 1f);
        // The callback throws whenever a value is set. The error is logged, this tween ends, and
        // the one started after it carries on.
        var broken = Diorama.Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("broken"));
        var other = Diorama.Tweens.LocalMove(new Node("stays"), Vector3.One, 1f);
        engine.Frames(2, Tick);
        EngineObject.Destroy(node);
        // Frames run after the destruction before the tween is checked, which gives the engine
        // time to notice the lost target.
        engine.Frames(2, Tick);
        Assert.False(move.IsActive);
        Assert.False(broken.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Loops_restart_or_come_back_and_sequences_call_back_every_round()
    {
        using var engine = new EngineScope();
        var yoyo = 0f;
        Diorama.Tweens.Value(0f, 1f, 0.2f, v => yoyo = v).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var rounds = 0;
        var endless = Diorama.Tweens.Sequence().AppendInterval(0.2f).AppendCallback(() => rounds++).SetLoops(-1);
        engine.Seconds(0.3, Tick);
        // The first round ends at 0.2 seconds, so 0.3 is halfway through the way back.
        Assert.Equal(0.5f, yoyo, 3);
        engine.Seconds(0.75, Tick);
        Assert.Equal(0f, yoyo);
        // After 1.05 seconds, rounds have ended at 0.2, 0.4, 0.6, 0.8 and 1.0. The extra 0.05
        // keeps rounding from losing the fifth.
        Assert.Equal(5, rounds);
        Assert.True(endless.IsActive);
        // A loop count of -1 has no end, so the sequence has to be killed.
        endless.Kill();
        Assert.False(endless.IsActive);
    }
}
