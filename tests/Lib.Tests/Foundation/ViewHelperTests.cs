using Common.Utility;
using Lib.Common.Engine.Utility;
using Zor.Utility;

namespace Zor.Lib.Tests.Foundation;

public class ViewHelperTests
{
    [Fact]
    public void A_hidden_group_stays_active_and_showing_wakes_it()
    {
        using var engine = new EngineScope();
        var group = new Node("group").AddComponent<UIGroup>();
        group.BlocksPointer = false;

        group.Hide();
        Assert.True(group.Node.ActiveSelf);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksPointer));

        group.Node.SetActive(false);
        group.Show();
        Assert.Equal((true, 1f, true), (group.Node.ActiveSelf, group.Alpha, group.Interactable));
    }

    [Fact]
    public void Gray_reaches_the_active_images_below_and_comes_back_white()
    {
        using var engine = new EngineScope();
        var root = new Node("root").AddComponent<Image>();
        var child = new Node("child");
        child.SetParent(root.Node);
        var inner = child.AddComponent<Image>();
        var hidden = new Node("hidden");
        hidden.SetParent(root.Node);
        var off = hidden.AddComponent<Image>();
        hidden.SetActive(false);
        inner.Color = Color.Hex("#FF5A5F");

        root.SetGray(true);
        Assert.True(inner.Greyscale && root.Greyscale && !off.Greyscale);
        Assert.Equal(GrayExtension.GrayColor, inner.Color);

        root.SetGray(false);
        Assert.Equal(Color.White, inner.Color);
        Assert.False(inner.Greyscale);
    }

    [Fact]
    public void Clip_lengths_by_name_keep_the_last_of_a_repeated_name()
    {
        using var engine = new EngineScope();
        var animator = new Node("model").AddComponent<Animator>();
        animator.AddState("a", new AnimationClip("idle", 1f));
        animator.AddState("b", new AnimationClip("run", 0.5f));
        animator.AddState("c", new AnimationClip("idle", 2f));

        Assert.Equal(new Dictionary<string, float> { ["idle"] = 2f, ["run"] = 0.5f }, ZorUtility.GetAnimationsLength(animator));
    }

    [Fact]
    public void Tags_are_removed_one_by_one_across_lines() =>
        Assert.Equal("a b c", "a <b>b</b> <color=\n#fff>c</color>".RemoveTag());

    [Fact]
    public void Nearest_points_and_one_axis_changes()
    {
        using var engine = new EngineScope();
        Assert.Equal(new Vector3(3, 0, 0), new Vector3(5, 0, 0).NearestPointOnAxis(new Vector3(3, 4, 0)));
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).NearestPointOnAxis(new Vector3(3, 4, 0)));
        Assert.Equal(new Vector3(3, 1, 0), Vector3.UnitX.NearestPointOnLine(new Vector3(3, 4, 0), new Vector3(0, 1, 0), isNormalized: true));
        Assert.Equal(new Vector3(1, 2, 9), new Vector2(1, 2).WithZ(9));
        var node = new Node("n") { Position = new Vector3(1, 2, 3) };
        Assert.Equal(new Vector3(1, 7, 3), node.SetY(7));
        Assert.Same(YieldCache.WaitForSeconds(0.5f), YieldCache.WaitForSeconds(0.5f));
        Assert.NotSame(YieldCache.WaitForSeconds(0.5f), YieldCache.WaitForSecondsRealTime(0.5f));
    }

    [Fact]
    public void Clip_lengths_by_name_and_the_clip_player_restarting_the_active_animators_below()
    {
        using var engine = new EngineScope();
        var root = new Node("effect");
        var child = new Node("spark");
        child.SetParent(root);
        var animator = child.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("idle", 2f));
        animator.AddState("Burst", new AnimationClip("burst", 0.5f));
        // A second clip under an existing name: the later one's length is kept.
        animator.AddState("Burst2", new AnimationClip("burst", 0.75f));
        animator.DefaultState = "Burst";
        var hidden = new Node("hidden");
        hidden.SetParent(root);
        var asleep = hidden.AddComponent<Animator>();
        asleep.AddState("Idle", new AnimationClip("idle", 2f));
        hidden.SetActive(false);

        Assert.Equal(new Dictionary<string, float> { ["idle"] = 2f, ["burst"] = 0.75f }, ZorUtility.GetAnimationsLength(animator));
        Assert.Empty(ZorUtility.GetAnimationsLength(new Node("bare").AddComponent<Animator>()));

        var player = root.AddComponent<AniClipPlayer>();
        engine.Frames(1);
        animator.Play("Idle");
        engine.Seconds(0.5);
        Assert.True(animator.CurrentState.IsName("Idle"));

        // Enabled again (its object staying active), it plays the default state from its start.
        player.Enabled = false;
        player.Enabled = true;
        Assert.True(animator.CurrentState.IsName("Burst"));
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);
        Assert.Equal("", asleep.CurrentState.Name);
    }
}
