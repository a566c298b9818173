/*
 * Checks what EngineObject.Instantiate copies, where the copy stands and when its scripts wake.
 * Templates built with Node.Template hold components that have not woken, so a copy's Awake can be
 * counted from zero. Holder carries one field for each kind of reference that has to be copied or
 * kept, and Seeker records what a root can see at the moment it wakes. Each test runs inside its
 * own EngineScope.
 */
namespace Diorama.Tests.Core;

public class InstantiateTests
{
    sealed class Holder : Script
    {
        public Node? Inside;
        public Node? Outside;
        public List<Holder> Peers = [];
        public int[] Numbers = [1, 2];
        public Settings Data = new();
        public int Wakes;

        protected override void Awake() => Wakes++;
    }

    sealed class Settings
    {
        public int Speed = 3;
    }

    [Fact]
    public void A_copy_remaps_references_inside_itself_and_keeps_those_outside()
    {
        using var engine = new EngineScope();
        var outside = new Node("outside");
        var template = Node.Template("monster");
        var child = new Node("arm");
        child.SetParent(template);
        var holder = template.AddComponent<Holder>();
        holder.Inside = child;
        holder.Outside = outside;
        holder.Peers.Add(holder);
        // Adding a component to a template does not wake it.
        Assert.Equal(0, holder.Wakes);

        var copy = EngineObject.Instantiate(holder);
        Assert.Equal("monster(Clone)", copy.Name);
        // The count starts from the template's 0, so 1 means that the copy woke exactly once.
        Assert.Equal(1, copy.Wakes);
        Assert.NotSame(child, copy.Inside);
        Assert.Same(copy.Node.Find("arm"), copy.Inside);
        Assert.Same(outside, copy.Outside);
        // The template's list holds the template's own component, so the copied list must hold the
        // copy instead.
        Assert.Same(copy, Assert.Single(copy.Peers));
        Assert.NotSame(holder.Numbers, copy.Numbers);
        // Settings is a plain class, neither node nor component, and is copied too: changing the
        // copy's speed leaves the original at 3.
        copy.Data.Speed = 9;
        Assert.Equal(3, holder.Data.Speed);
        Assert.Null(Scenes.FindNode("monster"));
        Assert.NotNull(Scenes.FindNode("monster(Clone)"));
    }

    [Fact]
    public void A_copy_stands_where_its_original_stands_unless_put_under_a_parent()
    {
        using var engine = new EngineScope();
        var parent = new Node("parent") { Position = new Vector3(10, 0, 0) };
        var child = new Node("child");
        child.SetParent(parent, keepWorldPlace: false);
        // Under a parent at (10, 0, 0), this local place is (11, 0, 2) in the world.
        child.LocalPosition = new Vector3(1, 0, 2);

        Assert.Equal(new Vector3(11, 0, 2), EngineObject.Instantiate(child).Position);
        var holder = new Node("holder") { Position = new Vector3(0, 0, 5) };
        // Under a new parent the local place is kept by default: (1, 0, 2) plus (0, 0, 5) is (1,
        // 0, 7). With keepWorldPlace the copy stays at (11, 0, 2).
        Assert.Equal(new Vector3(1, 0, 7), EngineObject.Instantiate(child, holder).Position);
        Assert.Equal(new Vector3(11, 0, 2), EngineObject.Instantiate(child, holder, keepWorldPlace: true).Position);
    }

    sealed class Seeker : Script
    {
        public int Found = -1;

        /// <summary>
        /// Gives 0 if the root wakes before its children and their components are attached, and
        /// stays at -1 if Awake never runs.
        /// </summary>
        protected override void Awake() => Found = GetComponentsInChildren<Holder>().Count;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waking_root_finds_the_components_of_its_children_whether_copied_or_activated(bool activeTemplate)
    {
        using var engine = new EngineScope();
        var template = Node.Template("t");
        template.AddComponent<Seeker>();
        var child = new Node("c");
        child.SetParent(template);
        child.AddComponent<Holder>();
        new Node("hidden").SetParent(child);
        template.SetActive(activeTemplate);

        var copy = EngineObject.Instantiate(template);
        // A copy of an inactive template is inactive as well, so it needs this call before
        // anything in it wakes.
        if (!activeTemplate)
            copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Seeker>()!.Found);
        Assert.Equal(1, copy.GetComponentInChildren<Holder>()!.Wakes);
    }

    [Fact]
    public void An_inactive_copy_wakes_at_first_activation()
    {
        using var engine = new EngineScope();
        var template = Node.Template("t");
        template.AddComponent<Holder>();
        template.SetActive(false);
        var copy = EngineObject.Instantiate(template);
        var holder = copy.GetComponent<Holder>()!;
        Assert.Equal(0, holder.Wakes);
        copy.SetActive(true);
        Assert.Equal(1, holder.Wakes);
    }
}
